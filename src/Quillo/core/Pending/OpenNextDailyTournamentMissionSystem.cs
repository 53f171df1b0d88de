/*
 * Declares the pending next daily tournament mission system; constructing it opens no mission.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class OpenNextDailyTournamentMissionSystem : ISystem
{
    public OpenNextDailyTournamentMissionSystem(Contexts contexts) { }
}
