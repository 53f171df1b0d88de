/*
 * Defines a system with an empty constructor, so contexts stay unchanged.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIUseNitroSystem : ISystem
{
    public AIUseNitroSystem(Contexts contexts) { }
}
