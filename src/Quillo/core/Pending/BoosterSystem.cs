/*
 * Declares a Pending-marked system; creating one leaves the contexts as they were.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BoosterSystem : ISystem
{
    public BoosterSystem(Contexts contexts) { }
}
