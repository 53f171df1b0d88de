/*
 * Takes the contexts but keeps nothing from them, so constructing it has no effect.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WrathOfRaTargetSystem : ISystem
{
    public WrathOfRaTargetSystem(Contexts contexts) { }
}
