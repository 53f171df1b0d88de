using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the daily tournaments, at a tournament when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadDailyTournamentComponent : IComponent
{
    public bool loadMap;
    public int idTournament;
}
