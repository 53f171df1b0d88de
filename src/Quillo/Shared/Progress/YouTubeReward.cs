using Quillo.Shared.Config;

namespace Quillo.Progress;

/// <summary>The reward of a video offer, as its description gives it; equal when kind and amount are.</summary>
public sealed record YouTubeReward
{
    public YouTubeRewardType Type { get; set; }

    /// <summary>The amount of money or premium currency, or the chest type.</summary>
    public int Value { get; set; }

    /// <summary>The level reward the reward screen shows and grants: a chest, or one currency item; none for <see cref="YouTubeRewardType.None"/>.</summary>
    public LevelRewardBase? ToGameReward() => Type switch
    {
        YouTubeRewardType.Chest => new LevelBoxReward { typeBox = Value },
        YouTubeRewardType.Money => RewardHelper.Basic(ETypeRewards.money, Value),
        YouTubeRewardType.Prem => RewardHelper.Basic(ETypeRewards.prem, Value),
        _ => null,
    };
}
