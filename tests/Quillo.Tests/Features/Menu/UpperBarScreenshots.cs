using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The upper bar with every reward mark up and an achievement's note under it, over the main panel whose season events
/// button counts down to the next event, at 1280×720 and 1920×1080. With QUILLO_BAR_SHOTS set to a folder the
/// pictures are kept there for a person to look at; so is the picture of a chest's information in the shop. The marks and the note stay inside the bar's row and clear of
/// the chips.
/// </summary>
public sealed class UpperBarScreenshots : WindowJourneyTest
{
    [WindowFact]
    public void The_bar_marks_and_the_event_countdown_draw_at_1280x720() => DrawAt(1280, 720);

    [WindowFact]
    public void The_bar_marks_and_the_event_countdown_draw_at_1920x1080() => DrawAt(1920, 1080);

    [WindowFact]
    public void The_bar_marks_keep_clear_of_the_chips_at_800x600() => DrawAt(800, 600);

    // The marks lie after the player's button (or Back and Home) and before the chips, inside the bar.
    private static void MarksClearOfTheChips(GUIUpperBar bar)
    {
        var left = RectTransform.Of(bar.transform.Find("Inner/Left")!.gameObject).worldRect;
        var coins = RectTransform.Of(bar._coinsTxt!.transform.parent!.gameObject).worldRect;
        var before = 0f;
        foreach (var child in bar.transform.Find("Inner/Left")!)
            if (child.gameObject.activeInHierarchy && !child.name.Contains("reward", StringComparison.OrdinalIgnoreCase))
                before = MathF.Max(before, RectTransform.Of(child.gameObject).worldRect.xMax);
        foreach (var mark in new[] { bar._rankRewardNotification!, bar._battlePassRewardNotification!, bar._vipRewardNotification! })
        {
            var rect = RectTransform.Of(mark).worldRect;
            Assert.True(rect.xMin >= before - 0.5f && rect.xMax <= coins.xMin + 0.5f && rect.yMin >= left.yMin - 1f && rect.yMax <= left.yMax + 1f,
                mark.name + " leaves its place between " + before + " and " + coins.xMin + ": " + rect);
        }
    }

    private void DrawAt(int width, int height)
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(width, height, "Quillo upper bar");
        try
        {
            StartGame(new DateTime(2025, 3, 6, 12, 0, 0, DateTimeKind.Utc));
            LeaveTheTutorialForTheMenu();
            ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            var seen = Progress.raceTutorial;
            seen.showUpgradeCar = seen.showRankReward = seen.showAchievementTutorial = true;
            var pass = Quillo.Features.BattlePass.BattlePassProgress.Current;
            pass.Season.totalSeasonXp = pass.Config.levels[0].needXP + pass.Config.levelXp;
            Progress.Vip.ActivateVip(7, false);
            ProgressCokies.Save();
            Restart();
            WaitForTheMenu();
            AnswerTheMenu(home: true);
            var bar = GUIUpperBar.Instance!;
            Assert.True(RunUntil(() => bar._rankRewardNotification!.activeInHierarchy && bar._vipRewardNotification!.activeInHierarchy
                && bar._battlePassRewardNotification!.activeInHierarchy, 60), "the marks are not all up");
            var finisher = SCRAchievementConfig.Instance!.GetItem(SCRAchievementConfig.ETypeAchievement.FinishFirst)!;
            ProgressCokies.GameAchievementsData.GetAchievement(finisher.id).showPopup = true;
            Assert.True(RunUntil(() => Shows("Achievement reached!"), 60));
            Shoot(width + "x" + height + "-main-panel", "bar", "QUILLO_BAR_SHOTS", 200);

            MarksClearOfTheChips(bar);
            // Off the main panel, after Back and Home, too.
            Click("Career");
            Frames(30);
            MarksClearOfTheChips(bar);
            Shoot(width + "x" + height + "-career", "bar", "QUILLO_BAR_SHOTS", 200);
            Click("Home");
            Frames(30);

            // A chest's information from the shop, with the chance of each kind of prize.
            Frames(300);
            Click("Shop");
            Click("Chests");
            Frames(40);
            Click("Iron chest");
            Frames(10);
            Click("Info");
            Assert.True(RunUntil(() => EngineObject.FindObjectOfType<GUIDescriptionWindow>() is { ActiveWindow: true }, 30));
            Shoot(width + "x" + height + "-chest-info", "bar", "QUILLO_BAR_SHOTS", 200);

            // In Spanish the season events' longer name shrinks to stay clear of the tickets and the countdown.
            if (width == 1280)
            {
                Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage("es-ES");
                Restart();
                WaitForScene(Quillo.Game.Scenes.GameScenes.Crossmenu, 2400);
                Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && FindButton("Eventos de temporada") != null, 600), "no Spanish menu");
                Frames(60);
                Shoot(width + "x" + height + "-main-panel-es", "bar", "QUILLO_BAR_SHOTS", 200);
            }
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
