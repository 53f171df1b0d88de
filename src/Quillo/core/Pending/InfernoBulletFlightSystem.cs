/*
 * Declares the pending inferno bullet flight system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InfernoBulletFlightSystem : ISystem
{
    public InfernoBulletFlightSystem(Contexts contexts) { }
}
