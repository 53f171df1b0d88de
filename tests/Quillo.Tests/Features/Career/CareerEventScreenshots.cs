using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Career;

/// <summary>
/// The career event's screens and the season's labels drawn in a real window: the event pop-up, the event's map and
/// the battle pass's header with the season's time left. With QUILLO_EVENT_SHOTS set to a folder the pictures are
/// kept there for a person to look at.
/// </summary>
public sealed class CareerEventScreenshots : WindowJourneyTest
{
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);

    private void Shoot(string name) => Shoot(name, "event", "QUILLO_EVENT_SHOTS", 200);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    [WindowFact]
    public void The_event_pop_up_its_map_and_the_battle_pass_header_draw()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1920, 1080, "Quillo career event");
        try
        {
            StartGame(InSeason);
            Progress.useTutorial = true;
            ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            // The first chapter played through.
            foreach (var mission in SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!.missions)
                ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won = true;
            ProgressCokies.MainMissionsData.chapters.GetChapter(0).completeChapter = true;
            // The garage's first lessons were taken on the way (the first upgrade, the first Race).
            Progress.raceTutorial.showUpgradeCar = true;
            Progress.raceTutorial.showStartButton = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the loading screen stayed up");
            TakeLevelUps();
            RunUntil(() => Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is not { Pending: true }, 900);
            Frames(5);
            if (Shows("Special offers"))
                Tap(Key.Escape);
            PutOffNewSeason();

            // The new season comes first; then the event.
            Assert.True(RunUntil(() =>
            {
                if (EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>() is { ActiveWindow: true, _btnClose: { } close })
                {
                    EventSystem.current!.SimulateClick(RectTransform.Of(close.gameObject));
                    Frames(10);
                }
                return Shows("A new event has opened");
            }, 1800), "no event pop-up: " + Screen());
            Frames(30);
            Shoot("pop-up");
            Click("To the event");
            Assert.True(RunUntil(() => FindButton("Start") != null, 300), "no event map: " + Screen());
            Frames(30);
            Shoot("map");
            // Its garage, its car chosen: the event takes the Swift alone, and on the car list a locked car says so.
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") is { } race && Reachable(race), 60), "the event's garage shows no Race: " + Screen());
            Assert.True(RunUntil(() => FindButton("All cars") is { } all && Reachable(all), 120), "the garage shows no All cars: " + Screen());
            Click("All cars");
            Assert.True(RunUntil(() => EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIChooseCar>() is { gameObject.activeInHierarchy: true }, 60),
                "All cars shows no car choice: " + Screen());
            Frames(30);
            var cars = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIChooseCar>()!;
            var other = cars.Buttons.First(b => b.id != 0 && b.gameObject.activeInHierarchy);
            EventSystem.current!.SimulateClick(RectTransform.Of(other.lockButton!.gameObject));
            Frames(30);
            Shoot("garage-not-this-race");
            Tap(Quillo.Engine.Input.Key.Escape);
            Frames(10);

            Click("Home");
            Frames(20);
            Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120), Screen());
            Click("Battle pass");
            Frames(30);
            Assert.True(Shows("Season ends in"), Screen());
            Shoot("battle-pass");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
