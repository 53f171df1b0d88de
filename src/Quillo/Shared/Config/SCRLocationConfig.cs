using Quillo.Features.Tournaments;

namespace Quillo.Shared.Config;

/// <summary>A location of the tournament map: leagues of tournaments, each league closed by a boss level.</summary>
public class SCRLocationConfig : ConfigAsset
{
    public int idLocation;
    public string nameLocation = string.Empty;
    public League[] leagues = Array.Empty<League>();

    public struct League
    {
        public SCRTournamentConfig[] tournaments;
        public SCRLevelConfig? bossLevel;
    }
}
