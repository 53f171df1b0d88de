namespace Quillo.Progress;

/// <summary>The reward of a video offer, as its description gives it; equal when kind and amount are.</summary>
public sealed record YouTubeReward
{
    public YouTubeRewardType Type { get; set; }

    /// <summary>The amount of money or premium currency, or the chest type.</summary>
    public int Value { get; set; }
}
