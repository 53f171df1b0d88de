using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The upper bar's news as a player meets it: the marks of a rank, battle pass or VIP reward waiting, each leading to
/// where it is taken and gone once it is, and the note of an achievement reached in a race.
/// </summary>
public sealed class UpperBarJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static GUIUpperBar Bar => GUIUpperBar.Instance!;

    private static bool Up(SceneObject? mark) => mark != null && mark.activeInHierarchy;

    private void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.gameObject.activeInHierarchy && button.IsInteractable(), button.name + " cannot be pressed");
        EventSystem.current!.SimulateClick(RectTransform.Of(button.gameObject));
        Frames(10);
    }

    private void PressMark(SceneObject? mark) => Press(mark!.GetComponent<Button>());

    private static bool OnTop(Button button)
    {
        var rect = RectTransform.Of(button.gameObject);
        var hit = EventSystem.current?.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f))?.gameObject;
        return hit != null && (hit == button.gameObject || hit.transform.IsChildOf(button.transform));
    }

    // A reward that is a chest opens the chest screen: its prizes are taken; a lesson that comes up is read.
    private void TakeWhatComes()
    {
        for (var i = 0; i < 40; i++)
        {
            Frames(10);
            if (EngineObject.FindObjectOfType<GUITutorialController>() is { IsShown: true })
                Tap(Key.Space);
            else if (FindButton("Take") is { } take && OnTop(take))
                Click("Take");
            else if (ProgressCokies.BoxesData.toOpen.Count > 0)
            {
                // The chest drops and opens before its buttons take a press: they are pressed once on top.
                if (FindButton("Take all") is { } all && OnTop(all))
                    Click("Take all");
                else if (FindButton("Skip") is { } skip && OnTop(skip))
                    Click("Skip");
                else if (FindButton("Take all") == null && FindButton("Take") == null && FindButton("Skip") == null)
                    Tap(Key.Enter);
            }
            else
                return;
        }
    }

    [Fact]
    public void Each_reward_waiting_is_marked_on_the_bar_the_mark_leads_to_it_and_goes_once_it_is_taken()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A new player has nothing waiting: no mark.
        Frames(20);
        Assert.False(Up(Bar._rankRewardNotification) || Up(Bar._battlePassRewardNotification) || Up(Bar._vipRewardNotification), Screen);

        // Stored as a player at the season's level, every level announced, who left the first rank's reward untaken,
        // earned a level of the season's pass, and bought VIP today.
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        for (var i = 1; i + 1 < Progress.PlayerLvl; i++)
            ProgressCokies.RankRewardsData.GetItem(i).takeStandart = true;
        Progress.raceTutorial.showRankReward = true;
        var pass = Quillo.Features.BattlePass.BattlePassProgress.Current;
        pass.Season.totalSeasonXp = pass.Config.levels[0].needXP + pass.Config.levelXp;
        Progress.Vip.ActivateVip(7, false);
        // The day's experience was taken already (it would bring a level and its rank reward).
        Progress.Vip.IsXpTaken = true;
        ProgressCokies.Save();
        Restart();
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(RunUntil(() => Up(Bar._rankRewardNotification) && Up(Bar._battlePassRewardNotification) && Up(Bar._vipRewardNotification), 60),
            "the bar does not mark the three rewards waiting");

        // The rank mark: the rank rewards, where each rank reached has its reward to take.
        PressMark(Bar._rankRewardNotification);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.RankReward, 60), "the rank mark led to " + State);
        var ranks = EngineObject.FindObjectOfType<Quillo.Features.Rank.GUIRankController>()!;
        Press(ranks.Items[0]._standartReward!._button);
        TakeWhatComes();
        Assert.True(ProgressCokies.RankRewardsData.GetItem(0).takeStandart);
        Assert.True(RunUntil(() => !Up(Bar._rankRewardNotification), 30), "the rank mark stays with every rank reward taken: level "
            + Progress.PlayerLvl + ", taken " + string.Join(",", Enumerable.Range(0, Progress.PlayerLvl).Select(i => ProgressCokies.RankRewardsData.GetItem(i).takeStandart)) + " " + Screen);

        // The VIP mark: the VIP screen, whose day's rewards are each taken with a press.
        Tap(Key.Escape);
        Frames(10);
        PressMark(Bar._vipRewardNotification);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Vip, 60), "the VIP mark led to " + State);
        foreach (var reward in EngineObject.FindObjectsOfType<Quillo.Features.Vip.GUIVipReward>())
        {
            if (reward.Taken)
                continue;
            Press(reward._btn);
            TakeWhatComes();
        }
        var vip = Progress.Vip;
        Assert.True(!vip.HasAvailableRewards, $"VIP rewards left: xp {vip.IsXpTaken} coins {vip.IsMoneyTaken} crystals {vip.IsPremTaken} chest {vip.IsChestTaken}: " + Screen);
        Assert.True(RunUntil(() => !Up(Bar._vipRewardNotification), 30), "the VIP mark stays with the day's rewards taken");

        // The battle pass mark: the pass, where the open level's free reward is taken.
        Tap(Key.Escape);
        Frames(10);
        PressMark(Bar._battlePassRewardNotification);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.BattlePass, 60), "the battle pass mark led to " + State);
        Frames(30);
        foreach (var cell in EngineObject.FindObjectsOfType<Quillo.Features.BattlePass.GUIBattlePassRewardItemController>())
        {
            if (cell.Claim != Quillo.Features.BattlePass.BattlePassClaim.Granted)
                continue;
            Press(cell._button);
            TakeWhatComes();
        }
        Assert.False(Quillo.Features.BattlePass.BattlePassProgress.Current.HasRewardsToTake);
        Assert.True(RunUntil(() => !Up(Bar._battlePassRewardNotification), 30), "the battle pass mark stays with its rewards taken");

        // Started again, nothing waits: no mark comes back.
        Restart();
        WaitForTheMenu();
        Frames(30);
        Assert.False(Up(Bar._rankRewardNotification) || Up(Bar._battlePassRewardNotification) || Up(Bar._vipRewardNotification), Screen);
    }

    [Fact]
    public void An_achievement_reached_in_a_race_is_told_under_the_bar_once()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // Nine first places are behind the player: the next one reaches the first step of the achievement for them.
        var finisher = SCRAchievementConfig.Instance!.GetItem(SCRAchievementConfig.ETypeAchievement.FinishFirst)!;
        ProgressCokies.GameAchievementsData.GetAchievement(finisher.id).value = 9;
        var popup = EngineObject.FindObjectOfType<GUIUpperBarAchievementPopup>()!;
        Assert.False(popup.Active);

        RaceCareerMission("1");
        Assert.True(ProgressCokies.GameAchievementsData.GetAchievement(finisher.id).value >= 10, "the race was not won");
        popup = EngineObject.FindObjectOfType<GUIUpperBarAchievementPopup>()!;
        // The same race raised the player's level: the note waits under no pop-up, and is told once the level is read
        // and put away, its words readable over the screen the level-up leads to.
        Assert.True(LevelUpShows, "the race brought no new level: " + Screen);
        Frames(60 * 5);
        Assert.False(popup.Active, "the note stood under the level-up");
        Assert.True(DrawnFrame.TextDrawn("Achievement reached!").Count == 0, "the note was drawn under the level-up");
        Click("To the rewards");
        Assert.True(RunUntil(() => popup.Active, 120), "no note of the achievement: " + Screen);
        Frames(2);
        Assert.True(DrawnFrame.Readable("Achievement reached!"), "the note is hidden: " + Screen);
        Assert.True(Shows("Achievement reached!") && Shows(Quillo.Shared.Core.Helpers.Convertors.Localize(finisher.name)), Screen);
        Assert.False(ProgressCokies.GameAchievementsData.GetAchievement(finisher.id).showPopup);
        // The note goes by itself, and is not told again.
        Assert.True(RunUntil(() => !popup.Active, 60 * 6), "the note stays up");
        Frames(90);
        Assert.False(popup.Active);
        Restart();
        WaitForTheMenu();
        Frames(90);
        Assert.False(EngineObject.FindObjectOfType<GUIUpperBarAchievementPopup>()!.Active);
    }
}
