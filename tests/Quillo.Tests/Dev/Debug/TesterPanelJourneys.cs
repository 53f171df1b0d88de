using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Dev.Debug;

/// <summary>
/// A tester on a day no season event runs: the panel unlocked by its hidden taps sets the game's date, and the menu
/// opens on that day with its event, whose stage is raced after its ticket and start boosters; the panel's boss
/// switch opens the chapter's boss fight.
/// </summary>
public sealed class TesterPanelJourneys : JourneyTest
{
    /// <summary>New Year's Day, noon: between two runs of every shipped season event.</summary>
    private static readonly DateTime NewYear = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    private void ToTheMenuAtEventsLevel()
    {
        StartGame(NewYear);
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        AnswerTheMenu(home: true);
        PutOffNewSeason();
    }

    // Options, the version line tapped a dozen times: the panel is up.
    private void UnlockThePanel()
    {
        Click("Options");
        var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
        for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
            PressAt(version.gameObject);
        Assert.True(RunUntil(() => Shows("Use Custom Date"), 30), "the panel did not open: " + Screen());
        // The panel leaves the options' BACK in reach.
        var back = RectTransform.Of(FindButton("BACK")!.gameObject).worldRect;
        var strip = RectTransform.Of(SceneObject.Find("Strip")!).worldRect;
        Assert.False(back.xMin < strip.xMax && strip.xMin < back.xMax && back.yMin < strip.yMax && strip.yMin < back.yMax,
            $"the testers' panel {strip} covers BACK {back}");
    }

    // The wheel turned over the open dialog's list until the button is in its view: under the panel's strip a long
    // list scrolls, as a tester reaches its lower rows.
    private void ScrollTo(string label)
    {
        var dialog = EngineObject.FindObjectsOfType<Image>().First(i => i.gameObject.activeInHierarchy && i.gameObject.name == "QuestionDialog");
        var list = dialog.gameObject.GetComponentInChildren<ScrollRect>()!;
        var rect = RectTransform.Of(list.gameObject);
        var pointer = new ScriptedPointer();
        var before = EventSystem.current!.pointer;
        EventSystem.current.pointer = pointer;
        try
        {
            for (var turn = 0; turn < 40 && !(FindButton(label) is { } button && Reachable(button)); turn++)
            {
                var centre = rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
                pointer.position = new System.Numerics.Vector2(centre.X, UiModule.Find()!.backend!.ScreenHeight - centre.Y);
                pointer.scrollDelta = new System.Numerics.Vector2(0f, -1f);
                Frames(1);
                pointer.scrollDelta = System.Numerics.Vector2.Zero;
                Frames(1);
            }
        }
        finally
        {
            EventSystem.current.pointer = before;
        }
    }

    [Fact]
    public void Back_closes_a_testers_dialog_and_leaves_the_screen_under_it()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        UnlockThePanel();
        Click("MP Cheats");
        Assert.True(RunUntil(() => Shows("Season Cheats"), 30), "the season cheats did not open: " + Screen());
        Tap(Key.Escape);
        Frames(10);
        Assert.False(Shows("Season Cheats"), "back left the testers' dialog up: " + Screen());
        Assert.True(FindButton("BACK") != null && Shows("Use Custom Date"), "back went past the dialog to the screen under it: " + Screen());
    }

    [Fact]
    public void On_new_years_day_the_testers_date_opens_a_season_event_whose_stage_is_raced()
    {
        ToTheMenuAtEventsLevel();
        Click("Season events");
        Frames(30);
        Assert.True(Shows("No event today"), "an event runs on New Year's Day: " + Screen());
        GoHome();

        UnlockThePanel();
        Click("Use Custom Date");
        Click("2026");
        Click("1");
        Click("8");
        // The menu opens again on the chosen day.
        Assert.True(RunUntil(() => PreloaderGUI.Active || SceneName != GameScenes.Crossmenu, 120), "the date changed nothing: " + Screen());
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        PutOffNewSeason();

        Click("Season events");
        Frames(30);
        ThroughTheLesson();
        Assert.False(Shows("No event today"), "the chosen day has no event: " + Screen());
        var tickets = ProgressCokies.SeasonEvents.eventTicket;
        Click("ENTER");
        Frames(30);
        Click("RACE THE DAY");
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1200), "the stage did not load: " + Screen());
        // The stage's start: a skill to take, then the start boosters offer; the day's ticket is spent once it begins.
        TakeTheStagesSkill();
        Assert.True(RunUntil(() => Shows("Start boosters"), 600), "no start boosters offer after the skill: " + Screen());
        Tap(Key.Escape);
        Assert.True(Drive(() => ProgressCokies.SeasonEvents.eventTicket == tickets - 1, 60 * 60), "the stage took no ticket: " + tickets);
    }

    [Fact]
    public void The_panels_boss_and_events_switches_open_the_boss_fight_and_the_career_event_on_the_screen_they_were_pressed_over()
    {
        ToTheMenuAtEventsLevel();
        UnlockThePanel();
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        GoHome();
        Click("Career");
        Frames(30);
        Assert.True(Shows("Finish the chapter first"), "the boss is open before its chapter: " + Screen());
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        Click("CUSTOM");
        Click("ON ALL BOSS");
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        Frames(30);
        Assert.False(Shows("Finish the chapter first"), "the boss stayed shut: " + Screen());
        var boss = EngineObject.FindObjectsOfType<Quillo.Features.Career.CareerBossMissionItem>().First(item => item.gameObject.activeInHierarchy);
        PressAt(boss._btn!.gameObject);
        Frames(30);
        Assert.True(FindButton("Fight") != null, "the boss window offers no fight: " + Screen());
        Tap(Key.Escape);

        // Its "Open All events" opens the career's events the same way.
        Click("All chapters");
        Frames(30);
        Assert.True(Shows("Canyon Dash") && Shows("LOCKED"), "the career event is open before its chapter: " + Screen());
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        Click("CUSTOM");
        ScrollTo("Open All events");
        Click("Open All events");
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        Frames(30);
        Assert.True(Shows("Canyon Dash") && !Shows("LOCKED"), "the career event stayed shut: " + Screen());
    }
}
