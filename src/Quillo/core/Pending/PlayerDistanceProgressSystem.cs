/*
 * Declares the pending player distance progress system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerDistanceProgressSystem : ISystem
{
    public PlayerDistanceProgressSystem(Contexts contexts) { }
}
