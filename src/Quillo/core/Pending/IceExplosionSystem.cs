/*
 * Declares the pending ice explosion system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class IceExplosionSystem : ISystem
{
    public IceExplosionSystem(Contexts contexts) { }
}
