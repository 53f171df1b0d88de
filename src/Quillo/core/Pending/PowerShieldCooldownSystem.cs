/*
 * Declares the pending power shield cooldown system; its constructor starts no cooldown.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PowerShieldCooldownSystem : ISystem
{
    public PowerShieldCooldownSystem(Contexts contexts) { }
}
