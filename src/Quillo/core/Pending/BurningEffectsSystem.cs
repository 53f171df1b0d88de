/*
 * Defines a Pending-marked system whose construction starts no effects.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BurningEffectsSystem : ISystem
{
    public BurningEffectsSystem(Contexts contexts) { }
}
