/*
 * Declares the pending ram collision system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RamCollisionSystem : ISystem
{
    public RamCollisionSystem(Contexts contexts) { }
}
