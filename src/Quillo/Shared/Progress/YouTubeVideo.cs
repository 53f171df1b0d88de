namespace Quillo.Progress;

/// <summary>A video the menu may offer a reward for: its page, its reward, from which level and how many times.</summary>
public sealed record YouTubeVideo
{
    public int Id { get; set; }
    public string Link { get; set; } = string.Empty;
    public YouTubeReward Reward { get; set; } = new();
    public int MinimumRankToShow { get; set; }
    public int NumberOfShowing { get; set; }
}
