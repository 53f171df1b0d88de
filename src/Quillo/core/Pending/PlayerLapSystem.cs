/*
 * Declares the pending player lap system; constructing it counts no laps.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerLapSystem : ISystem
{
    public PlayerLapSystem(Contexts contexts) { }
}
