/*
 * Supplies a Pending-marked system that keeps no scale values or contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BombVelcroScalingSystem : ISystem
{
    public BombVelcroScalingSystem(Contexts contexts) { }
}
