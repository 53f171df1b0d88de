using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>One day of a daily tournament: the levels played, the player XP of its box and the box it pays.</summary>
public class DailyTournamentMission
{
    public SCRTournamentConfig? Config;
    public int Xp;
    public int ChestId;

    /// <summary>The day's levels; none when the mission names no tournament.</summary>
    public SCRLevelConfig[] Levels => Config?.levels ?? Array.Empty<SCRLevelConfig>();
}
