/*
 * Declares the pending shoot gun system; constructing it fires nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ShootGunSystem : ISystem
{
    public ShootGunSystem(Contexts contexts) { }
}
