/*
 * Declares the pending player position system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerPositionSystem : ISystem
{
    public PlayerPositionSystem(Contexts contexts) { }
}
