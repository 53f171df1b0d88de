using System.Text.Json.Serialization;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>One day of a season event, made of several levels, with its rewards read from their own text.</summary>
public class SCRSuperLevel : ConfigAsset
{
    public const string RewardsFolder = "Json/SeasonEventRewards/";

    public byte day;

    /// <summary>Asset key of the day's preview picture.</summary>
    public string _previewEventDay = string.Empty;

    [Quillo.Shared.Core.Inspector.ReadOnly]
    public string _nameParentCnf = string.Empty;
    public List<SCRLevelConfig> _subLevels = new();
    public List<LevelReward> rewardAfterMission = new();

    [JsonIgnore]
    public string PreviewEventDay => _previewEventDay;

    /// <summary>The day's preview picture, loaded by its key; none when it is not there.</summary>
    [JsonIgnore]
    public Sprite? PreviewEventDaySprite => ConfigKeyedAssets.LoadSprite(_previewEventDay);

    [JsonIgnore]
    public List<SCRLevelConfig> SubLevels => _subLevels;

    [JsonIgnore]
    public int TotalSubLevels => _subLevels.Count;

    public SCRLevelConfig? GetSubLevelConfig(int index) =>
        index >= 0 && index < _subLevels.Count ? _subLevels[index] : null;

    public LevelReward? GetReward(int idReward)
    {
        foreach (var reward in rewardAfterMission)
        {
            if (reward.indexReward == idReward)
            {
                return reward;
            }
        }
        return null;
    }

    /// <summary>Replaces the rewards with the day's reward text when there is one; otherwise keeps its own.</summary>
    public void ReadJson()
    {
        if (ConfigAssets.TryReadJson<List<LevelReward>>(RewardsFolder + _nameParentCnf + "/" + name, out var rewards) && rewards is not null)
        {
            rewardAfterMission = rewards;
        }
    }
}
