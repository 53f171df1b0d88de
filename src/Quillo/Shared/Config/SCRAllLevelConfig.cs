using System.Text.Json.Serialization;
using Quillo.Features.Arena;

namespace Quillo.Shared.Config;

/// <summary>The level catalogue: every level container of the game, and the tutorial levels.</summary>
public class SCRAllLevelConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAllMissionConfig";

    public List<ConfigAsset> _levels = new();
    public List<SCRBaseLevelConfig> _tutorialLevels = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRAllLevelConfig? Instance => ConfigAssets.Load<SCRAllLevelConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRAllLevelConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore]
    public List<SCRBaseLevelConfig> AllTutorialsLevels => _tutorialLevels;

    /// <summary>The first tutorial level when it is a race level; otherwise none.</summary>
    [JsonIgnore]
    public SCRLevelConfig? GetTutorial => _tutorialLevels.Count > 0 ? _tutorialLevels[0] as SCRLevelConfig : null;

    /// <summary>Every level reachable from the catalogue's containers, in a new list.</summary>
    [JsonIgnore]
    public List<SCRBaseLevelConfig> AllLevels
    {
        get
        {
            var all = new List<SCRBaseLevelConfig>();
            foreach (var item in _levels)
            {
                switch (item)
                {
                    case SCRMainMissionConfig career:
                        foreach (var chapter in career.GetAllChaptersMission)
                        {
                            foreach (var mission in chapter.missions)
                            {
                                if (mission.levelConfig is not null)
                                {
                                    all.Add(mission.levelConfig);
                                }
                            }
                        }
                        break;
                    case SCRArenaMissionsConfig or SCREventsConfig:
                        break;
                    case SCRLevelConfig or SCRTutorialConfig:
                        all.Add((SCRBaseLevelConfig)item);
                        break;
                    case null:
                        break;
                    default:
                        ConfigAssets.Log.Info("not found " + item.name);
                        break;
                }
            }
            return all;
        }
    }
}
