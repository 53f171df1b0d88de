/*
 * Edits the stored progress and checks what the menu's checks report for it. The first two tests
 * call the static checks directly; the third opens the menu and watches the rank reward flag in
 * the ui context follow the record. The progress is static and shared, so the tests put back
 * several of the values they change.
 */
using Quillo.Features.Achievements;
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu's marks: what each check sees in the stored progress, and the flags the dots listen to.</summary>
public sealed class MenuCheckerTests : MenuTest
{
    private static ProgressCokies.Progress Progress => ProgressCokies.ProgressData;

    [Fact]
    public void Rank_rewards_mark_from_level_two_and_daily_tournaments_only_after_their_lesson()
    {
        for (var i = 0; i < 3; i++)
            ProgressCokies.RankRewardsData.GetItem(i).takeStandart = false;
        Progress.stars = 0;
        Assert.False(CrossmenuMenuCheckerController.CheckRankReward(Quillo.Game.QuilloGame.Current));
        // The star table is indexed by level minus one: entry 1 is the threshold of level 2, entry
        // 5 that of level 6.
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[1];
        Assert.True(CrossmenuMenuCheckerController.CheckRankReward(Quillo.Game.QuilloGame.Current));
        // Rewards 1 and 2 are still untaken, yet the mark goes: at level two only the first reward
        // is due.
        ProgressCokies.RankRewardsData.GetItem(0).takeStandart = true;
        Assert.False(CrossmenuMenuCheckerController.CheckRankReward(Quillo.Game.QuilloGame.Current));

        Progress.stars = ProgressCokies.Config.PlayerLevelStars[5];
        // The stars are far past level two, so the lesson flag alone holds the mark back.
        Progress.raceTutorial.showDayliTournament = false;
        Assert.False(CrossmenuMenuCheckerController.CheckDailyTournament(Quillo.Game.QuilloGame.Current));
        ProgressCokies.RankRewardsData.GetItem(0).takeStandart = false;
    }

    [Fact]
    public void Every_task_claimed_with_the_days_prize_waiting_marks_the_achievements()
    {
        var tasks = AchievementClaims.TodayTasks(Quillo.Game.QuilloGame.Current)!;
        var saved = ProgressCokies.RefreshData.dailyTask;
        saved.items.Clear();
        saved.complete = false;
        // The list was just emptied, so GetTask has to supply a record for each of today's tasks.
        foreach (var task in tasks.item)
        {
            var record = saved.GetTask(task.type);
            record.complete = true;
            record.value = 0;
        }
        Assert.True(CrossmenuMenuCheckerController.CheckAchievement(Quillo.Game.QuilloGame.Current));
        saved.complete = true;
        Progress.weekReward.day = -1;
        // With the prize taken, other achievements may still wait, so the result is compared with
        // AchievementWaiting instead of a fixed value.
        Assert.Equal(AchievementClaims.AchievementWaiting(Quillo.Game.QuilloGame.Current), CrossmenuMenuCheckerController.CheckAchievement(Quillo.Game.QuilloGame.Current));
        saved.items.Clear();
        saved.complete = false;
        Progress.weekReward.day = 0;
    }

    [Fact]
    public void The_menu_sets_the_flags_its_dots_listen_to()
    {
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[1];
        Progress.showLvl = 2;
        ProgressCokies.RankRewardsData.GetItem(0).takeStandart = false;
        OpenMenu();
        Frames(10);
        Assert.True(Contexts.ui.isRankRewardActive);
        ProgressCokies.RankRewardsData.GetItem(0).takeStandart = true;
        // The claim entity tells the running menu to look again after the record has changed.
        Contexts.ui.CreateEntity().isRankRewardClaim = true;
        Frames(2);
        Assert.False(Contexts.ui.isRankRewardActive);
        ProgressCokies.RankRewardsData.GetItem(0).takeStandart = false;
    }
}
