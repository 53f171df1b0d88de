/*
 * Checks the achievements screen by writing levels, counts and claim flags straight into the
 * stored progress, calling the screen's own components and reading back labels, balances and
 * flags. The tab rule needs no screen and is called as a plain static function; the other tests
 * open the menu first, because the rows and controllers they look up exist only then. Progress is
 * static state shared with the screen, so those that change stored records put them back before
 * they end, though coins paid out stay. Balances are compared as differences for that reason.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Achievements;
using ETab = Quillo.Features.Achievements.GUIAchievementLoader.ETypeAchievementWindow;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Achievements;

/// <summary>The achievements screen's rules: which tab opens, rows and their claims, the days and tasks due.</summary>
public sealed class AchievementScreenTests : MenuTest
{
    /// <summary>
    /// Nothing is checked here, so a component the opened menu lacks shows up as a null reference
    /// at its first use. Call it after OpenMenu.
    /// </summary>
    private static T Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>(true)!;

    /// <summary>
    /// A tab asked for wins even when both a reward and a task wait. With None asked, a waiting
    /// task beats a waiting reward, a reward alone opens the daily rewards, and nothing waiting
    /// falls back to the achievements.
    /// </summary>
    [Theory]
    [InlineData(ETab.None, false, false, GUIAchievementLoader.ACHIEVEMENTS)]
    [InlineData(ETab.None, true, true, GUIAchievementLoader.DAILY_TASKS)]
    [InlineData(ETab.None, true, false, GUIAchievementLoader.DAILY_REWARDS)]
    [InlineData(ETab.DailyReward, false, false, GUIAchievementLoader.DAILY_REWARDS)]
    [InlineData(ETab.Achievement, true, true, GUIAchievementLoader.ACHIEVEMENTS)]
    public void The_tab_asked_for_wins_else_the_one_where_something_waits(ETab asked, bool reward, bool task, int tab) =>
        Assert.Equal(tab, GUIAchievementLoader.ChooseTabFor(asked, reward, task));

    /// <summary>
    /// Walks one achievement through its life: part way to its first target, at the target, and
    /// past its last level. The stored record is edited directly, and Init is called again after
    /// each edit that the row has to show.
    /// </summary>
    [Fact]
    public void A_row_rounds_its_progress_pays_its_level_once_and_leaves_when_the_last_level_is_claimed()
    {
        OpenMenu();
        var config = SCRAchievementConfig.Instance!;
        var first = config.GetEnableAchievement()[0];
        var save = ProgressCokies.GameAchievementsData.GetAchievement(first.id);
        save.level = 0;
        var target = config.GetValue(first.rewardAndValues.indexStart);
        var row = Find<GUIAchievementItem>();

        // The value ends in one half whether the target is even or odd: a target of 10 gives 5.5,
        // a target of 5 gives 2.5. That is where rounding down and rounding to even can part.
        save.value = target / 2f + 0.5f * (target % 2 == 0 ? 1 : 0);
        row.Init(first.id);
        var floor = (int)Math.Floor(save.value);
        Assert.Equal($"{floor}/{target}", row._counter!.text);
        // ItemProgress rounds to even while the counter rounds down, so 5.5 of 10 is 0.6 here but
        // reads 5/10 on the row.
        Assert.Equal(Math.Clamp((float)Math.Round(save.value, MidpointRounding.ToEven) / target, 0f, 1f), row.ItemProgress);
        Assert.False(row._claim!.interactable);
        // The bar shows what the counter says: a part of a step fills none of it (a 0/10 bar stays empty).
        Assert.Equal((float)floor / target, row._sliderProgress!.fillAmount, 3);
        // 0.6 would round up to 1, so a zero counter and an empty bar show that both round down.
        save.value = 0.6f;
        row.Init(first.id);
        Assert.Equal($"0/{target}", row._counter.text);
        Assert.Equal(0f, row._sliderProgress.fillAmount);

        save.value = target;
        var controller = Find<GUIAchievementController>();
        var money = ProgressCokies.ShopData.Money;
        var prem = ProgressCokies.ShopData.PremMoney;
        controller.Claim(first.id);
        controller.Claim(first.id); // the next level's target is not reached: nothing more
        var paid = first.rewardAndValues.reward[0];
        Assert.Equal(1, save.level);
        // The reward may be paid in either currency, so both gains are added. The sum equals one
        // reward only if the second claim paid nothing.
        Assert.Equal(paid, ProgressCokies.ShopData.Money - money + ProgressCokies.ShopData.PremMoney - prem);

        // A level equal to the number of steps means the last reward is taken: the row hides
        // itself and reports no progress.
        save.level = first.rewardAndValues.countStep;
        row.Init(first.id);
        Assert.False(row.gameObject.activeSelf);
        Assert.Equal(0f, row.ItemProgress);
        save.level = 0;
        save.value = 0;
    }

    [Fact]
    public void A_task_row_clamps_its_count_and_fills_in_its_target()
    {
        OpenMenu();
        var row = Find<GUIDailyMissionItem>();
        var task = new SCRDailyTaskConfig.DailyItem { descriptionKey = "Destroy * rivals", needValue = 5 };
        // 7 of 5 is cut to the target, -1 is raised to zero, and 3 lies in range and stays as it
        // is.
        foreach (var (value, shown) in new[] { (7, "5/5"), (-1, "0/5"), (3, "3/5") })
        {
            row.Initialization(task, new ProgressCokies.RefreshDailyTaskItem { value = value });
            Assert.Equal(shown, row._valueTxt!.text);
        }
        // The star in the description gives way to the needed count; the text below has no star
        // and must come through unchanged.
        Assert.Equal("Destroy 5 rivals", row._description!.text);
        row.Initialization(new SCRDailyTaskConfig.DailyItem { descriptionKey = "No number here", needValue = 2 }, new ProgressCokies.RefreshDailyTaskItem());
        Assert.Equal("No number here", row._description!.text);
    }

    [Fact]
    public void The_daily_rewards_tab_claims_a_due_day_once_through_the_pop_up_and_refreshes_the_marker()
    {
        OpenMenu();
        var progress = ProgressCokies.ProgressData;
        progress.dailyRewardAfter30Day = false;
        progress.weekReward.day = 3;
        // Days count from zero. With day 3 reached and days 0 and 2 claimed, days 1 and 3 are due,
        // day 4 has not come, and the first one waiting is 1.
        for (var d = 0; d < 7; d++)
            progress.GetDailyReward(d).isClaim = d is 0 or 2;
        var loader = Find<GUIAchievementLoader>();
        var days = loader._dayliController!;
        days.Initialization();
        Assert.Equal(1, days.FirstWaiting());
        Assert.Equal(new[] { false, true, false, true, false }, Enumerable.Range(0, 5).Select(days.Claimable));
        Assert.True(AchievementClaims.DailyRewardWaiting(Quillo.Game.QuilloGame.Current));

        var coins = ProgressCokies.ShopData.Money + ProgressCokies.ShopData.PremMoney;
        var claims = 0;
        days.OnClaimReward += () => claims++;
        days.ClaimRewardDay(4); // not come yet: no pop-up
        days.ClaimRewardDay(1);
        var popUp = Find<Quillo.Shared.Ui.Rewards.RewardBasicPrototype>();
        // ClaimRewardDay only opens the pop-up; its claim does the paying. The second call must do
        // nothing, which the count of OnClaimReward events shows, since the balance is only
        // checked to have grown.
        popUp.ClaimReward();
        popUp.ClaimReward();
        Assert.True(progress.GetDailyReward(1).isClaim);
        Assert.False(progress.GetDailyReward(4).isClaim);
        Assert.Equal(1, claims);
        Assert.True(ProgressCokies.ShopData.Money + ProgressCokies.ShopData.PremMoney > coins);
        Assert.Equal(3, days.FirstWaiting());
        for (var d = 0; d < 7; d++)
            progress.GetDailyReward(d).isClaim = false;
        progress.weekReward.day = 0;
    }

    [Fact]
    public void The_days_prize_is_taken_once_when_every_task_is_claimed()
    {
        OpenMenu();
        var tasks = AchievementClaims.TodayTasks(Quillo.Game.QuilloGame.Current)!;
        var saved = ProgressCokies.RefreshData.dailyTask;
        // Starts the day with no task counts and an untaken prize. Fixing the prize to premium
        // money lets the sum at the end tell it from the task rewards.
        saved.items.Clear();
        saved.complete = false;
        saved.isCardRewardType = true;
        saved.cardRewardType = Quillo.Progress.ETypeRewards.prem;
        var window = Find<GUIDailyMissionWindowController>();
        var prem = ProgressCokies.ShopData.PremMoney;

        // No task is claimed yet, so the prize must be refused.
        window.ClainMainReward();
        Assert.False(saved.complete);

        foreach (var task in tasks.item)
            saved.GetTask(task.type).value = task.needValue;
        Assert.True(AchievementClaims.DailyTaskWaiting(Quillo.Game.QuilloGame.Current));
        foreach (var task in tasks.item)
            window.TakeReward(task.type, task);
        // The tasks are claimed but the prize is not, so something still waits; only taking the
        // prize clears the mark.
        Assert.True(AchievementClaims.DailyTaskWaiting(Quillo.Game.QuilloGame.Current));
        window.ClainMainReward();
        window.ClainMainReward();
        Assert.True(saved.complete);
        Assert.False(AchievementClaims.DailyTaskWaiting(Quillo.Game.QuilloGame.Current));
        // Takes the tasks' own premium rewards off the gain, which leaves the prize. If the tasks
        // paid 2, the gain must be 3; a prize taken twice would leave 2 here instead of 1.
        Assert.Equal(1, ProgressCokies.ShopData.PremMoney - prem - tasks.item.Where(t => t.rewardValue.type == Quillo.Progress.ETypeRewards.prem).Sum(t => t.rewardValue.value));
        saved.items.Clear();
        saved.complete = false;
    }
}
