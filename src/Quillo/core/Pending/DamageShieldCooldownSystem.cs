/*
 * Declares a Pending-marked system whose construction starts no cooldown.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DamageShieldCooldownSystem : ISystem
{
    public DamageShieldCooldownSystem(Contexts contexts) { }
}
