/*
 * Supplies a Pending-marked system type that keeps no list of cars.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckDisableCarsSystem : ISystem
{
    public CheckDisableCarsSystem(Contexts contexts) { }
}
