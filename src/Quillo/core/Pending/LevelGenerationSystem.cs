/*
 * Declares the pending level generation system; constructing it generates no level content.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LevelGenerationSystem : ISystem
{
    public LevelGenerationSystem(Contexts contexts) { }
}
