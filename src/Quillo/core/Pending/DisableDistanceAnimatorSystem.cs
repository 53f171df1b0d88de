/*
 * Supplies a Pending-marked system that keeps no animator or contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableDistanceAnimatorSystem : ISystem
{
    public DisableDistanceAnimatorSystem(Contexts contexts) { }
}
