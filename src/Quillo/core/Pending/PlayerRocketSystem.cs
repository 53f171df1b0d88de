/*
 * Declares the pending player rocket system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerRocketSystem : ISystem
{
    public PlayerRocketSystem(Contexts contexts) { }
}
