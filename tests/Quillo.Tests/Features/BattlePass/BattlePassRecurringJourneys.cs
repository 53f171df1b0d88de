using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.BattlePass;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>A player past the last level of the season's pass takes the extra reward from the menu's battle pass.</summary>
public sealed class BattlePassRecurringJourneys : JourneyTest
{
    /// <summary>Noon of the second day of the shipped calendar's fourth season.</summary>
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    private static GUIBattlePassLevelsController Pass() =>
        EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Single(p => p.gameObject.activeInHierarchy);

    private static Quillo.Engine.UI.Text VisibleText(string words) =>
        EngineObject.FindObjectsOfType<Quillo.Engine.UI.Text>().First(t => t.gameObject.activeInHierarchy && t.text.Contains(words, StringComparison.OrdinalIgnoreCase));

    private void OpenThePass()
    {
        Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120), Screen());
        Click("Battle pass");
        Frames(10);
        Assert.True(Shows("BATTLE PASS") && Shows("EXTRA REWARD"), "the pass shows no extra reward: " + Screen());
    }

    [Fact]
    public void Past_the_last_level_the_extra_reward_is_taken_from_its_cell_and_stays_taken_after_a_restart()
    {
        ToTheMenuAtSeasonLevel(InSeason);
        // A player who has earned the whole pass and one block of XP more.
        var config = BattlePassSeasons.Current;
        ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp = config.FullXp + config.recurringReward.needXp;
        ProgressCokies.Save();
        Restart(InSeason);
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        PutOffNewSeason();
        OpenThePass();

        // The levels' own rewards wait first; the tab key jumps five levels at a time to the cell after the last.
        var pass = Pass();
        var cell = pass._recurringReward!;
        for (var i = 0; i < 8 && !pass.FocusOnRecurring; i++)
            Tap(Key.RightBracket);
        Frames(30);
        Assert.True(pass.FocusOnRecurring, "the keys never reached the extra reward; focus on level " + pass.FocusLevel);
        // It shows its chest, named, open (no lock), with no count for a single reward, and the mouse can reach it.
        Assert.True(cell.IsOpenNow && !cell.View!.LockShown && !cell.CounterShown, Screen());
        Assert.Equal("CHEST", ((GUIBattlePassRewardItemBox)cell.View)._name!.text);
        Assert.True(Reachable(cell.View._btnClick!), "the extra reward lies off the strip or is covered");

        // Enter takes it: the chest opens and its prizes are the player's.
        Tap(Key.Enter);
        Assert.Equal(1, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 240),
            "no chest opened: " + Screen());
        Assert.True(RunUntil(() =>
        {
            if (FindButton("Take all") is { } all && Reachable(all))
                return true;
            // The chest's own buttons, once they are up (the pass's cells read "TAKE" too, out of reach behind it).
            if (FindButton("Take") is { } take && Reachable(take))
                PressAt(take.gameObject);
            else if (FindButton("Skip") is { } skip && Reachable(skip))
                PressAt(skip.gameObject);
            else if (Shows("Tap to continue"))
            {
                // The chest has opened by itself and shows what it gave: a click goes on.
                Assert.True(Shows("Season chest"), "the chest is not named: " + Screen());
                PressAt(VisibleText("Tap to continue").gameObject);
            }
            return false;
        }, 600), "the chest never offered Take all: " + Screen());
        Click("Take all");
        Frames(10);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);

        // Back on the pass, the cell is closed; a press on it says more reputation is needed, and takes nothing.
        if (!pass.ActiveWindow)
            OpenThePass();
        Frames(10);
        Assert.False(cell.IsOpenNow);
        Assert.True(cell.View.LockShown, "the taken extra reward shows no lock");
        // The menu's bubble for locked things says what is missing and how to get it.
        const string how = "Win season races to earn reputation";
        Assert.False(Shows(how), "a bubble is up before the press: " + Screen());
        PressAt(cell.View._btnCloseTab!.gameObject);
        Assert.True(RunUntil(() => Shows(how) && Shows("More reputation needed"), 30), "the closed cell did not explain itself: " + Screen());
        Assert.Equal(1, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);

        // The game started again: the reward is still counted as taken and the cell still closed.
        Restart(InSeason);
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        PutOffNewSeason();
        Assert.Equal(1, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);
        OpenThePass();
        Assert.False(Pass()._recurringReward!.IsOpenNow);
    }
}
