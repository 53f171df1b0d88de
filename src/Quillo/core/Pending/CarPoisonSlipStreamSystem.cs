/*
 * Supplies a stateless system; constructing it leaves contexts without any change.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarPoisonSlipStreamSystem : ISystem
{
    public CarPoisonSlipStreamSystem(Contexts contexts) { }
}
