/*
 * Declares the pending laser projectile moving system; its constructor keeps no contexts
 * reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LaserProjectileMovingSystem : ISystem
{
    public LaserProjectileMovingSystem(Contexts contexts) { }
}
