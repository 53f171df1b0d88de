using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>The missions of a daily tournament for cars of at least one level, one per day of the rotation.</summary>
public class DailyTournamentMissionsPack
{
    public int RequiredCarLevel;
    public List<DailyTournamentMission> Missions = new();

    /// <summary>The mission of day <paramref name="day"/>, the days wrapping round the list; none when the list is empty.</summary>
    public DailyTournamentMission? GetMissionData(int day)
    {
        if (Missions.Count == 0)
            return null;
        var index = day % Missions.Count;
        if (index < 0)
            index += Missions.Count;
        return Missions[index];
    }
}
