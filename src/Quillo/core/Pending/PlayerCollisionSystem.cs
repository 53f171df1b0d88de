/*
 * Declares the pending player collision system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerCollisionSystem : ISystem
{
    public PlayerCollisionSystem(Contexts contexts) { }
}
