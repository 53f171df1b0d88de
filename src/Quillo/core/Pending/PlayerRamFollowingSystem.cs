/*
 * Declares the pending player ram following system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerRamFollowingSystem : ISystem
{
    public PlayerRamFollowingSystem(Contexts contexts) { }
}
