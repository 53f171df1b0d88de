namespace Quillo.Progress;

/// <summary>What a video offer gives.</summary>
public enum YouTubeRewardType
{
    None = 0,
    Money = 1,
    Prem = 2,
    Chest = 3,
}
