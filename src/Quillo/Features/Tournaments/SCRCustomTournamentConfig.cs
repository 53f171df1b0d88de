using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>A hand-made tournament: its levels, each with the car it is played with, and its rewards.</summary>
public class SCRCustomTournamentConfig : ConfigAsset
{
    public bool ignoreLevelsCars = true;
    public int playerCarID;
    public List<LevelReward> rewards = new();
    public List<LevelSettings> levels = new();

    /// <summary>The level entry at <paramref name="index"/>, or none past the list.</summary>
    public LevelSettings? GetLevelSettings(int index) => index >= 0 && index < levels.Count ? levels[index] : null;

    public SCRLevelConfig? GetLevelConfig(int index) => GetLevelSettings(index)?.levelConfig;

    /// <summary>The car of level <paramref name="index"/>; the tournament's own car for an index past the list.</summary>
    public int GetLevelPlayerCar(int index) => GetLevelSettings(index)?.playerCarID ?? playerCarID;

    public string GetName() => name;

    public class LevelSettings
    {
        public SCRLevelConfig? levelConfig;
        public int playerCarID;
    }
}

/// <summary>The set of hand-made tournaments.</summary>
public class SCRCustomTournamentsControllerConfig : ConfigAsset
{
    public List<SCRCustomTournamentConfig> tournaments = new();
}
