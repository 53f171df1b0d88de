using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Menu;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Seasons;

/// <summary>
/// The season screens drawn in a real window, one picture each: the new-season pop-up, the season hub, a season race's HUD and its finish
/// table, an event day and the event shop. With QUILLO_SEASON_SHOTS set to a folder the pictures are kept there for
/// a person to look at (the race's two only then).
/// </summary>
public sealed class SeasonScreenshots : WindowJourneyTest
{
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime DuringTheRally = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private void Shoot(string name) => Shoot(name, "season", "QUILLO_SEASON_SHOTS", 200);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    [WindowFact]
    public void Each_season_screen_draws()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1920, 1080, "Quillo seasons");
        try
        {
            StartGame(InSeason);
            Progress.useTutorial = true;
            ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the loading screen stayed up");
            TakeLevelUps();

            // The season, not entered yet, is announced on the main panel once it has settled.
            // The offers shown on arrival come first.
            RunUntil(() => Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is not { Pending: true }, 900);
            Frames(5);
            if (Shows("Special offers"))
                Tap(Key.Escape);
            Assert.True(RunUntil(() => Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown, 600), "no new-season pop-up: " + Screen());
            Frames(30);
            Shoot("new-season");
            PutOffNewSeason();

            Click("SEASON 4");
            Frames(30);
            if (FindButton("Let's go") != null)
                Click("Let's go");
            Frames(30);
            if (FindButton("Got it") != null)
                Click("Got it");
            Frames(20);
            Assert.True(Shows("DAY 2"), Screen());
            Shoot("hub");
            ClickTab("Leaderboard");
            Frames(30);
            Assert.True(Shows("Today's leaderboard"), Screen());
            Shoot("hub-leaderboard");
            ClickTab("Battle pass");
            Frames(30);
            Assert.True(Shows("BATTLE PASS"), Screen());
            Shoot("hub-battle-pass");
            Click("GET PREMIUM PASS");
            Frames(10);
            Shoot("premium-pass");
            Click("CLOSE");
            ClickTab("Missions");
            Frames(10);

            // A whole race drawn in a window takes minutes: its pictures are taken when a person asks for them.
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("QUILLO_SEASON_SHOTS")))
            {
                var third = EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
                EventSystem.current!.SimulateClick(RectTransform.Of(third._btn!.gameObject));
                Frames(30);
                RaceFromTheGarage();
                Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1200), "the mission's race did not load: " + Screen());
                Drive(() => false, 60 * 10);
                Shoot("hud");
                Assert.True(Drive(() => FindButton("NEXT") != null, 60 * 60 * 4), "the season finish table never showed: " + Screen());
                Frames(30);
                Shoot("results");
            }

            Restart(DuringTheRally);
            WaitForScene(GameScenes.Crossmenu, 2400);
            Frames(60);
            if (Shows("Special offers"))
                Tap(Key.Escape);
            Frames(20);
            PutOffNewSeason();
            Click("Season events");
            Frames(30);
            for (var page = 0; page < 6 && FindButton("GOT IT") == null; page++)
            {
                Click("NEXT");
                Frames(10);
            }
            Click("GOT IT");
            Frames(20);
            Shoot("events");
            Click("ENTER");
            Frames(30);
            Shoot("event-day");
            Click("Event shop");
            Frames(30);
            Shoot("event-shop");

            // A skill to unlock says so, and short of tokens its button tells the player rather than doing nothing.
            var tokens = ProgressCokies.SeasonEvents.token;
            var tile = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.Events.GUISeasonEventSkill>()
                .First(t => t.gameObject.activeInHierarchy && t.Skill != null && Quillo.Features.Seasons.Screens.Events.SkillOffers.Level(Quillo.Game.QuilloGame.Current, t.Skill, t.UseType) == 0);
            PressAt(tile._btnBuy!.gameObject);
            Frames(30);
            Assert.True(FindButton("Unlock") != null && !VisibleTexts().Contains("Upgrade"), "the card of a skill not owned does not offer to unlock it: " + Screen());
            Shoot("event-skill-unlock");
            // Each of its stat lines shows its picture or none: never an empty square.
            Assert.All(EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.Events.SeasonEvent_WindowItemStats>().Where(l => l.gameObject.activeInHierarchy),
                line => Assert.True(line._imgIco is not { } icon || !icon.gameObject.activeInHierarchy || icon.texture != null,
                    "the line " + line._txtDescription?.text + " shows an empty square"));
            Assert.True(tokens < 100, "the shop's player has " + tokens + " tokens");
            PressAt(EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.Events.SeasonEvent_WindowItemPriceFunc>().First(p => p.gameObject.activeInHierarchy)._btnBuy!.gameObject);
            Frames(30);
            Assert.True(Shows("Not enough tokens"), "short of tokens, Unlock said nothing: " + Screen());
            Assert.Equal(tokens, ProgressCokies.SeasonEvents.token);
            Shoot("event-skill-no-tokens");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
