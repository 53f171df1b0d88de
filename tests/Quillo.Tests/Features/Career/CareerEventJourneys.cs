using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Career;

/// <summary>
/// The career event the game ships: announced on the menu once the first chapter is done, its map day by day, a
/// day's mission raced from it, its reward taken once, the events list, and the next day opening the day after.
/// </summary>
public sealed class CareerEventJourneys : JourneyTest
{
    private static readonly DateTime Start = new(2025, 5, 12, 10, 0, 0);

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static ProgressCokies.ChapterEventItem Stored => ProgressCokies.ChapterEventsData.GetEvent(1);

    private static GUIChapterMissionMapController Map => EngineObject.FindObjectOfType<GUIChapterMissionMapController>()!;

    [Fact]
    public void The_first_chapter_done_opens_the_event_its_day_is_raced_from_its_map_and_its_reward_is_taken_once()
    {
        StartGame(Start);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // The first chapter played through and the level the events list opens at, as a player reaches them after
        // some races (each race has journeys of its own).
        foreach (var mission in SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!.missions)
            ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won = true;
        ProgressCokies.MainMissionsData.chapters.GetChapter(0).completeChapter = true;
        // The garage's first lessons were taken on the way (the first upgrade, the first Race).
        ProgressCokies.ProgressData.raceTutorial.showUpgradeCar = true;
        ProgressCokies.ProgressData.raceTutorial.showStartButton = true;
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.CareerEvents);
        ProgressCokies.Save();
        Restart(Start);
        WaitForTheMenu();
        AnswerTheMenu();

        // The menu announces the event once its start-up windows have had their turn.
        Assert.True(RunUntil(() =>
        {
            if (EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>() is { ActiveWindow: true, _btnClose: { } close })
            {
                EventSystem.current!.SimulateClick(RectTransform.Of(close.gameObject));
                Frames(10);
            }
            if (EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>() is { IsActive: true, _btnClose: { } next }
                && next.gameObject.activeInHierarchy)
            {
                EventSystem.current!.SimulateClick(RectTransform.Of(next.gameObject));
                Frames(10);
            }
            return Shows("A new event has opened");
        }, 1800), "no event pop-up: " + Screen);
        Frames(10);
        Assert.True(Shows("Canyon Dash") && Shows("3 days"), Screen);
        Assert.True(Stored.showEventOpen);
        Click("To the event");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("Start") != null, 300), "no event map: " + Screen);
        Frames(30);

        // Its map: a header per day, the first day's missions open, the later days' locked until they come.
        Assert.True(Map.IsEvent);
        Assert.True(Shows("Canyon Dash") && Shows("Day 1") && Shows("Day 2") && Shows("Day 3"), Screen);
        Assert.Equal(new[] { false, false, true, true, true }, Map.EventPoints.Where(p => p.ActiveWindow).Select(p => p.LockMission));
        Assert.True(Shows("Dust Run"), Screen);
        Assert.True(Map.EventPoints[0].Selection, "the first mission is not the current one");

        // Its first mission raced from the map: the race knows it is the event's.
        Click("Start");
        Frames(20);
        Assert.True(Contexts.global.hasCareerEvent);
        Assert.Equal((1, 0), (Contexts.global.careerEvent.idEvents, Contexts.global.careerEvent.idMission));
        // The event is raced in the Swift, the car the player has chosen: Start opens the Swift's garage, Race a
        // press away, not the car list first.
        Assert.True(RunUntil(() => FindButton("Race") is { } race && Reachable(race), 60), "the event's garage shows no Race: " + Screen);
        Frames(30);
        Assert.False(EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIChooseCar>() is { gameObject.activeInHierarchy: true },
            "the event's Start opened the car list though its car is the one chosen: " + Screen);
        Assert.Equal(0, Contexts.garage.changeGarageCar.idCar);
        // On the car list every other car is locked for it, and a press on one says which car it takes.
        Click("All cars");
        Assert.True(RunUntil(() => EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIChooseCar>() is { gameObject.activeInHierarchy: true }, 60),
            "All cars shows no car choice: " + Screen);
        var cars = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIChooseCar>()!;
        Assert.All(cars.Buttons.Where(b => b.id != 0), b => Assert.True(b.notAvailableItems && b.lockButton!.gameObject.activeSelf));
        Assert.False(cars.Buttons.Single(b => b.id == 0).notAvailableItems);
        Assert.True(Shows("NOT THIS RACE"), Screen);
        var other = cars.Buttons.First(b => b.id != 0 && b.gameObject.activeInHierarchy);
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(other.lockButton!.gameObject)));
        Assert.True(RunUntil(() => Shows("Need the Swift car") && Shows("This race is for the Swift only."), 60),
            "a locked car does not say which car the event takes: " + Screen);
        Assert.Equal(0, Contexts.garage.changeGarageCar.idCar);
        Tap(Key.Escape);
        Frames(10);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog());
        Assert.True(Stored.isStarted, "the event did not start with its first race");
        Assert.Equal(Start.Date, Stored.timeStartEvent.Date);
        Input.Press(Key.W);
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "the race never ended: " + Screen);
        Input.Release(Key.W);
        Assert.True(ClaimUntilNext(), Screen);
        Assert.True(Stored.GetLevel(0).won, "the event's mission was not won: " + Screen);
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        AnswerTheMenu();

        // Back on the event's map, its first reward waits: taken once.
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("Take reward") != null, 600),
            "the event's map does not offer its reward: " + Screen);
        var coins = ProgressCokies.ShopData.Money;
        Click("Take reward");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 60), "no reward pop-up: " + Screen);
        Click("Claim");
        Frames(20);
        Assert.Equal(coins + 400, ProgressCokies.ShopData.Money);
        Assert.True(Stored.GetReward(0).takeStandart);
        Assert.Null(FindButton("Take reward"));
        Map.ClickStandardReward(0);
        Frames(10);
        Assert.Equal(coins + 400, ProgressCokies.ShopData.Money);
        // The next mission of the day is the current one now.
        Assert.True(Map.EventPoints[1].Selection, "the day's second mission is not the current one");

        // The events list holds the event: open, one mission of five won.
        Tap(Key.Escape);
        Frames(20);
        Assert.True(RunUntil(() => State is ETypeCrossmenu.Crossmenu or ETypeCrossmenu.CareerEventWindow, 120), State.ToString());
        if (State == ETypeCrossmenu.Crossmenu)
            Click("Career events");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.CareerEventWindow, 120), "the events list did not open: " + Screen);
        Frames(30);
        var cell = EngineObject.FindObjectOfType<GUICrossmenuEventController>()!.Items.Single(item => item.Active);
        Assert.True(cell.OpenEvent && !cell.EventComplete);
        Assert.Equal(0.2f, cell.ProgressComplete, 3);
        Assert.True(Shows("Canyon Dash"), Screen);

        // The next day the second day is open; the event is not announced again.
        Restart(Start.AddDays(1));
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Frames(60);
        Assert.False(Shows("A new event has opened"));
        Assert.Equal(1, Stored.dayPlay);
        Click("Career events");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.CareerEventWindow, 120), "the events list did not open: " + Screen);
        Frames(30);
        Click("Open event");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions, 120), "the event's map did not open: " + Screen);
        Frames(30);
        Assert.Equal(new[] { false, false, false, false, true }, Map.EventPoints.Where(p => p.ActiveWindow).Select(p => p.LockMission));
        Assert.Equal(coins + 400, ProgressCokies.ShopData.Money);
    }
}
