using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using GameEngine = Quillo.Engine.Engine;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>
/// The other modes' screens drawn in a real window, one picture each: the arena list, map and HUD, the daily map
/// with its standing, the endless map, the battle pass, the rank rewards and the season's boards. With
/// QUILLO_MODE_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class TournamentScreenshots : WindowJourneyTest
{
    private const int Width = 1920;
    private const int Height = 1080;

    private void Shoot(string name) => Shoot(name, "modes", "QUILLO_MODE_SHOTS", 200);

    [WindowFact]
    public void Each_mode_screen_draws()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo modes");
        try
        {
            // A player past the tutorial at the level every mode and the season are open, each lesson seen.
            StartGame(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc));
            Progress.useTutorial = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            var seen = Progress.raceTutorial;
            seen.showUpgradeCar = seen.showRankReward = true;
            ProgressCokies.Save();
            Restart();
            WaitForScene(GameScenes.Crossmenu, 2400);
            Frames(30);
            PutOffNewSeason();

            Click("Daily tournament");
            Shoot("daily-list");
            Click("Play");
            Shoot("daily-map");
            Tap(Key.Escape);
            Tap(Key.Escape);

            Click("Endless");
            Shoot("endless-list");
            Click("Play");
            Shoot("endless-map");
            Tap(Key.Escape);
            Tap(Key.Escape);

            // The pass well on, its premium track owned, and the season before still holding rewards.
            var season = ProgressCokies.SeasonsData.CurrentSeason;
            season.totalSeasonXp = 1500;
            season.hasPremiumBattlePass = true;
            ProgressCokies.SeasonsData.GetSeason(season.idSeason - 1).totalSeasonXp = 400;
            Click("Battle pass");
            Shoot("battle-pass");
            var pass = EngineObject.FindObjectOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>()!;
            PressReward(pass._rows[1]._premium!);
            Frames(90);
            Shoot("battle-pass-blueprint");
            Frames(5 * 60);
            Shoot("battle-pass-continue");
            Click("TAKE");
            PressReward(pass._rows[4]._premium!);
            Shoot("battle-pass-vinyl");
            Click("TAKE");
            // Further along by the keys: right to level 15, down to its premium reward, and take it.
            for (var i = pass.FocusLevel; i < 14; i++)
                Tap(Key.RightArrow);
            Tap(Key.DownArrow);
            Tap(Key.Enter);
            Frames(10);
            Shoot("battle-pass-icon");
            Click("TAKE");
            Click("SEASON " + season.idSeason.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Frames(10);
            Shoot("battle-pass-previous");
            Tap(Key.Escape);
            Frames(10);

            // The whole pass opened: the car at its last level, taken by the keys.
            season.totalSeasonXp = 3000;
            Click("Battle pass");
            Frames(10);
            for (var i = pass.FocusLevel; i < pass._rows.Count - 1; i++)
                Tap(Key.RightArrow);
            Tap(Key.DownArrow);
            Frames(40);
            Shoot("battle-pass-car-cell");
            Tap(Key.Enter);
            Frames(10);
            Shoot("battle-pass-car");
            Click("TAKE");
            Tap(Key.Escape);
            Frames(10);

            // The player's card opens the rank rewards.
            var card = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIMenuPlayerCard>()!;
            EventSystem.current!.SimulateClick(RectTransform.Of(card.gameObject));
            Frames(10);
            Shoot("rank-rewards");
            Tap(Key.Escape);
            Frames(10);

            Click("SEASON 4");
            Frames(30);
            if (FindButton("Let's go") != null)
                Click("Let's go");
            if (FindButton("Got it") != null)
                Click("Got it");
            Shoot("season-missions");
            ClickTab("Leaderboard");
            Frames(30);
            Shoot("season-leaderboard");
            Restart(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));
            WaitForScene(GameScenes.Crossmenu, 2400);
            Frames(30);
            Click("SEASON 4");
            Frames(30);
            Shoot("season-yesterday");
            Click("Close");
            Frames(10);
            // The pass levels the season XP above opened are announced on the day's missions, once.
            Assert.True(Shows("A new reward is waiting"), "no new-reward notice: " + string.Join(" | ", VisibleTexts()));
            Shoot("season-new-reward");
            Tap(Key.Escape);
            Tap(Key.Escape);
            Frames(30);

            Click("Arena");
            Shoot("arena-list");
            Click("Fight");
            Shoot("arena-map");
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") != null, 120));
            RaceFromTheGarage();
            WaitForScene(GameScenes.ArenaDesert, 2400);
            Assert.True(RunUntil(() => Shows("NEXT WAVE"), 600));
            Input.Press(Key.UpArrow);
            Frames(240);
            Input.Release(Key.UpArrow);
            Shoot("arena-hud");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    // The result windows of a daily race and of the arena's training, each fought to its verdict from the menu.
    [WindowFact]
    public void A_daily_race_result_and_a_won_arena_fight_draw()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo results");
        try
        {
            StartGame(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc));
            Progress.useTutorial = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            var seen = Progress.raceTutorial;
            seen.showUpgradeCar = seen.showRankReward = true;
            seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
            ProgressCokies.Save();
            Restart();
            WaitForScene(GameScenes.Crossmenu, 2400);
            Frames(30);
            AnswerTheMenu(home: true);

            Click("Daily tournament");
            Click("Play");
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") != null, 120));
            RaceFromTheGarage();
            WaitForScene(GameScenes.LevelDesert, 2400);
            Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null, 60 * 60 * 5), "the daily race never ended: " + string.Join(" | ", VisibleTexts()));
            // The lines count up one after another before the total shows.
            Frames(480);
            Shoot("1280x720-daily-result");
            Assert.True(ClaimUntilNext());
            Click("NEXT");
            Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu && !Quillo.Shared.Core.PreloaderGUI.Active, 3000));
            Frames(60);
            AnswerTheMenu(home: true);

            // A lost fight leads back to the menu and the player fights it again, as a player would (at most three times).
            for (var attempt = 1; ; attempt++)
            {
                if (FindButton("Fight") == null)
                    Click("Arena");
                Click("Fight");
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120));
                RaceFromTheGarage();
                WaitForScene(GameScenes.ArenaDesert, 2400);
                Assert.True(RunUntil(() => PlayerCar() != null, 3000));
                Assert.True(FightToTheVerdict(), "the fight never ended: " + string.Join(" | ", VisibleTexts()));
                Frames(480);
                if (Shows("VICTORY") && !Shows("DEFEAT"))
                    break;
                Assert.True(attempt < 3, "the arena's training was lost three times: " + string.Join(" | ", VisibleTexts()));
                Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the lost fight's result has no NEXT: " + string.Join(" | ", VisibleTexts()));
                Click("NEXT");
                Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu && !Quillo.Shared.Core.PreloaderGUI.Active, 3000));
                Frames(60);
                AnswerTheMenu(home: true);
            }
            Shoot("1280x720-arena-won");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    private void PressReward(Quillo.Features.BattlePass.GUIBattlePassRewardItemController cell)
    {
        var hit = EventSystem.current!.SimulateClick(RectTransform.Of(cell.gameObject));
        Assert.True(hit != null && hit.transform.IsChildOf(cell.transform), "the reward is covered by " + (hit?.name ?? "nothing"));
        Frames(10);
    }
}
