using System.Text.Json.Serialization;
using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>A tournament: its levels in play order, the components its levels add, and its rewards read from "Json/" + its name.</summary>
public class SCRTournamentConfig : ConfigAsset
{
    public int id;
    public SCRLevelConfig[] levels = Array.Empty<SCRLevelConfig>();
    public string nameTournament = string.Empty;
    public int typeTournament;
    public string tournamentBlueprint = string.Empty;
    public int[] possibleTypesCar = { 0, 1, 2 };
    public List<LevelReward> rewards = new();

    /// <summary>The rewards, read afresh from their text at every access.</summary>
    [JsonIgnore]
    public List<LevelReward> GetRewards
    {
        get
        {
            LoadReward();
            return rewards;
        }
    }

    /// <summary>The rewards already read, or else those of the text: a reader that only needs them once reads the file once.</summary>
    [JsonIgnore]
    public List<LevelReward> Rewards => rewards.Count > 0 ? rewards : GetRewards;

    public void LoadReward()
    {
        var path = "Json/" + name;
        if (ConfigAssets.TryReadJson<List<LevelReward>>(path, out var list) && list is not null)
        {
            rewards = list;
            return;
        }
        if (ConfigAssets.LoadText(path) is null)
        {
            ConfigAssets.Log.Info(name + ".json not found");
        }
        rewards = new List<LevelReward>();
    }

    /// <summary>The first reward with <paramref name="ID"/> as its index, else a new empty reward.</summary>
    public LevelReward GetReward(int ID)
    {
        foreach (var reward in rewards)
        {
            if (reward.indexReward == ID)
            {
                return reward;
            }
        }
        return new LevelReward();
    }
}
