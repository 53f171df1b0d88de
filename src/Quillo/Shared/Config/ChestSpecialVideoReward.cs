/*
 * Pairs a reward type with an amount in public fields; the get-only properties read those same
 * fields and are kept out of the JSON.
 */
using System.Text.Json.Serialization;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>A reward and its amount.</summary>
public class ChestSpecialVideoReward
{
    public ETypeRewards _rewardType;
    public int _value;

    [JsonConstructor]
    public ChestSpecialVideoReward()
    {
    }

    public ChestSpecialVideoReward(ETypeRewards rewardType, int value)
    {
        _rewardType = rewardType;
        _value = value;
    }

    [JsonIgnore] public ETypeRewards RewardType => _rewardType;
    [JsonIgnore] public int Value => _value;
}
