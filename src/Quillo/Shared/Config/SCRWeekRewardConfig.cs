using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>The login rewards: one per day of the first cycle, and of the cycle that follows it.</summary>
public class SCRWeekRewardConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFWeekConfig";

    private static readonly HeldConfig<SCRWeekRewardConfig> _instance = new(ResourcePath);

    public List<WeekRewardConfig> rewards = new();
    public List<WeekRewardConfig> rewards30Days = new();

    public static SCRWeekRewardConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRWeekRewardConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public WeekRewardConfig? GetDayReward(int day) => day >= 0 && day < rewards.Count ? rewards[day] : null;

    public WeekRewardConfig? GetDailyRewardAfter30Days(int day) => day >= 0 && day < rewards30Days.Count ? rewards30Days[day] : null;

    public class WeekRewardConfig
    {
        public ETypeRewards type;
        public int value;
    }
}
