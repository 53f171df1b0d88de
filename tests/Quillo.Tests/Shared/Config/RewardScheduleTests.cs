/*
 * Checks the tables behind daily tasks, achievements, week rewards, news and reward icons. Most
 * tests fill a config by hand with values that equal their index, so the answer itself tells which
 * entry was chosen. The last one reads the real game data to see that reward types survive loading
 * and that each task type has an icon.
 */
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Features.Combat.Ultimates;
using static Quillo.Shared.Config.SCRDailyTaskConfig;
using ETypeDayliTask = Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask;

namespace Quillo.Tests.Shared.Config;

public sealed class RewardScheduleTests
{
    /// <summary>
    /// The box id equals the list's index and so identifies the list. Each list ends with
    /// shotRocket, the item the season task should push out.
    /// </summary>
    private static SCRDailyTaskConfig FourLists()
    {
        var config = new SCRDailyTaskConfig { SeasonTask = new DailyItem { type = ETypeDayliTask.playSeasonMission } };
        for (var i = 0; i < 4; i++)
        {
            config.taskItems.Add(new DailyTasks
            {
                item = { new DailyItem { type = ETypeDayliTask.killEnemy, needValue = i }, new DailyItem { type = ETypeDayliTask.shotRocket, needValue = i } },
                idBoxRewardAfterCard = i,
            });
        }
        return config;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(9, 1)]
    public void Every_daily_task_list_takes_its_turn(int day, int list) =>
        Assert.Equal(list, FourLists().GetTaskDay(day, showSeasonTask: false).idBoxRewardAfterCard);

    [Fact]
    public void The_season_task_takes_the_last_place_of_a_copy_and_a_single_list_serves_every_day()
    {
        var config = FourLists();
        // The config's own list must keep shotRocket, or the season task would stay in it on later
        // days. The copy is only partly deep: items are new objects but share their rewardValue,
        // so changing that through the copy changes the config.
        var tasks = config.GetTaskDay(1, showSeasonTask: true);
        Assert.Equal(ETypeDayliTask.playSeasonMission, tasks.item[^1].type);
        Assert.Equal(ETypeDayliTask.shotRocket, config.taskItems[1].item[^1].type);
        Assert.Same(config.taskItems[1].item[0].rewardValue, tasks.item[0].rewardValue);
        Assert.NotSame(config.taskItems[1].item[0], tasks.item[0]);

        // With one list left, 5 modulo 1 is 0.
        config.taskItems.RemoveRange(1, 3);
        Assert.Equal(0, config.GetTaskDay(5, showSeasonTask: false).idBoxRewardAfterCard);
    }

    [Fact]
    public void Achievement_ladders_read_their_window_of_the_shared_thresholds()
    {
        var config = new SCRAchievementConfig
        {
            values = { 5, 20, 50, 10, 100, 1000 },
            achievements =
            {
                new() { id = 1, type = SCRAchievementConfig.ETypeAchievement.KillRam, rewardAndValues = new() { indexStart = 3, countStep = 3 } },
                new() { id = 2, type = SCRAchievementConfig.ETypeAchievement.KillRam, isEnable = true },
            },
        };
        // The first KillRam entry is returned although only the second is enabled; being enabled
        // matters to GetEnableAchievement alone.
        var item = config.GetItem(SCRAchievementConfig.ETypeAchievement.KillRam)!;
        Assert.Equal(1, item.id);
        // The ladder starts at index 3 of the shared values, so its three steps read 10, 100 and
        // 1000. Index 9 is past the six values and gives the last one.
        Assert.Equal(new[] { 10, 100, 1000 }, new[] { 0, 1, 2 }.Select(l => config.GetValue(item.rewardAndValues.indexStart + l)));
        Assert.Equal(1000, config.GetValue(9));
        Assert.Equal(2, Assert.Single(config.GetEnableAchievement()).id);
        Assert.Null(config.GetItem(3));
    }

    [Fact]
    public void Small_lookups_answer_the_first_entry_or_none()
    {
        var week = new SCRWeekRewardConfig();
        for (var d = 0; d < 7; d++)
        {
            week.rewards.Add(new SCRWeekRewardConfig.WeekRewardConfig { value = d });
        }
        Assert.Equal(6, week.GetDayReward(6)!.value);
        // Days count from 0, so a full week ends at 6 and day 7 has no reward.
        Assert.Null(week.GetDayReward(7));
        Assert.Null(week.GetDailyRewardAfter30Days(0));

        var news = new SCRNews { _panels = { "a", "b" } };
        news.PanelsKeys.Clear();
        // PanelsKeys hands out a new list, so clearing it leaves the two panels in place.
        Assert.Equal(2, news.PanelsKeys.Count);
        Assert.Null(new SCRVideoUltimateConfig().GetVideoName(1));

        using var data = ConfigFixture.Empty();
        var coin = data.Picture("Test/coin");
        var a = data.Picture("Test/a");
        data.Picture("Test/b");
        var icons = new SCRIconRewardConfig { items = { new() { type = "money", texture = "Test/coin" } } };
        Assert.Same(coin, icons.GetTexture("money"));
        // Reward types are matched by case.
        Assert.Null(icons.GetTexture("Money"));
        var rewards = new SCRRewardIconConfig { rewardIcon = { new() { type = ETypeRewards.prem, resourceName = "Test/a" }, new() { type = ETypeRewards.prem, resourceName = "Test/b" } } };
        var handle = rewards.GetConfigIconAsync(ETypeRewards.prem)!;
        // The load is asynchronous: the handle finishes only once the engine has run some frames.
        // Two entries share the type prem, and the first one's picture is delivered.
        Assert.False(handle.IsDone);
        data.Engine.Run(2, 1f / 60f);
        Assert.Same(a, handle.Result);
        Assert.Null(rewards.GetConfigIconAsync(ETypeRewards.money));
    }

    [Fact]
    public void The_game_rank_rewards_keep_their_payload_classes_and_every_task_has_an_icon()
    {
        using var data = ConfigFixture.GameData();
        var ranks = SCRLevelRewardConfig.Instance;
        // The rewards are declared through a common type, so these checks fail if loading loses
        // the concrete class named in the data.
        Assert.IsType<LevelBoxReward>(ranks.GetItem(1)!.levelReward.standartReward.reward);
        Assert.IsType<LevelBasicReward>(ranks.GetItem(0)!.levelReward.standartReward.reward);
        Assert.Null(ranks.GetItem(ranks.items.Count));
        foreach (var task in Enum.GetValues<ETypeTask>())
        {
            Assert.NotNull(SCRTaskIcons.Instance!.GetIconsAsync(task));
        }
        // Two icons per car plus five more: ten cars would need 25. Adding a car without its icons
        // breaks this count.
        Assert.Equal(SCRCars.Instance!.GetCarList().Count * 2 + 5, SCRRewardIconConfig.Instance!.rewardIcon.Count);
        Assert.Empty(data.Sink.Entries);
    }
}
