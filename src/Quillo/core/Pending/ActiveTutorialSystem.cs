/*
 * Defines a stateless ISystem; its constructor accepts contexts without reading them.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ActiveTutorialSystem : ISystem
{
    public ActiveTutorialSystem(Contexts contexts) { }
}
