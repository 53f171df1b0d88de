/*
 * Defines a system with no cached distance and an empty constructor.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DistanceToPlayerSystem : ISystem
{
    public DistanceToPlayerSystem(Contexts contexts) { }
}
