using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Xunit.Abstractions;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The first chapter, its boss and the first race of the second chapter from a fresh start, counting every press the
/// player makes from each finish window to the next race's countdown: the finish window's own buttons, what the
/// menu puts up on the way, and the screens the player walks through to the next race (map, briefing, garage).
/// </summary>
public sealed class BetweenRacesJourneys : CareerRunJourneyTest
{
    private readonly ITestOutputHelper _output;

    public BetweenRacesJourneys(ITestOutputHelper output) => _output = output;

    [Fact]
    public void From_each_finish_window_to_the_next_race_a_player_presses_only_the_screens_on_the_way()
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var config = SCRMainMissionConfig.Instance!;
        var first = config.GetChapter(ETypeChapter.careerChapter, 0)!;
        var boss = (SCRLevelConfig)config.GetChapter(ETypeChapter.bossChapter, 0)!.missions[0].levelConfig!;

        // The races in the order a player meets them: the chapter's from its map, its boss from the career's strip,
        // then what the finished chapter opens next, the career event's first day.
        var races = new List<(string Name, Action Open)>();
        for (var i = 0; i < first.missions.Count; i++)
        {
            var level = (SCRLevelConfig)first.missions[i].levelConfig!;
            var point = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            races.Add((level.LevelName, () => FromTheMapTo(point, level)));
        }
        races.Add((boss.LevelName, () => FromTheCareerStripTo("Boss fight", boss)));
        races.Add(("Canyon Dash", ToTheEvent));

        ToTheCareerMap("1");
        Click("1");
        StartTheRace(races[0].Name);

        var counts = new List<(string Race, List<string> Presses)>();
        var lost = 0;
        // How each try of the race being raced went, for the message when it is lost every time.
        var raced = new List<string>();
        for (var i = 0; i < races.Count; i++)
        {
            var name = races[i].Name;
            var from = Presses.Count;
            // A lost race is raced again, keener.
            var won = RaceToTheFinishWindow(name, nitro: lost > 0);
            raced.Add(LastRace);
            _output.WriteLine(name + ": " + LastRace);
            // The count starts at the finish window: its CLAIM, or the NEXT of a race that pays nothing. Presses in the
            // race itself (a lesson, a revive) are not counted.
            var claim = Presses.FindIndex(from, p => p == "CLAIM");
            from = claim >= 0 ? claim : Presses.Count;
            if (i + 1 == races.Count)
                break;
            Click("NEXT");
            // What the result window puts up after NEXT (a lost race's offer of a stronger car) is answered as it asks.
            Assert.True(RunUntil(() =>
            {
                if (SceneName == GameScenes.Crossmenu)
                    return true;
                if (FindButton("NEXT") is { } next && Reachable(next))
                    Click("NEXT");
                return false;
            }, 3000), "NEXT did not lead back to the menu: " + Screen);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 1200), "the loading screen stayed up: " + Screen);
            Frames(60);
            AnswerTheNews();
            AnswerTheMenu();
            if (!won)
            {
                // Lost: NEXT leads back to the briefing, and the race is raced again.
                Assert.True(++lost < Tries, name + " was lost " + Tries + " times: " + string.Join("; ", raced));
                if (FindButton("Start") != null || FindButton("Fight") != null)
                    StartTheRace(name);
                else
                    races[i].Open();
                counts.Add((name + " lost, again", Presses.Skip(from).ToList()));
                i--;
                continue;
            }
            lost = 0;
            raced.Clear();
            races[i + 1].Open();
            counts.Add((name + " > " + races[i + 1].Name, Presses.Skip(from).ToList()));
        }

        var report = counts.Sum(c => c.Presses.Count) + " presses between " + counts.Count + " finish windows and the next countdowns\n"
            + string.Join("\n", counts.Select(c => c.Presses.Count + "  " + c.Race + ": " + string.Join(", ", c.Presses)));
        _output.WriteLine(report);
        // A lost race is raced again from where its result leads: NEXT (and the stronger car's offer), the briefing's
        // Start or the boss's Fight, and Race; no lesson or other screen comes in between.
        foreach (var (race, presses) in counts.Where(c => c.Race.EndsWith(" lost, again", StringComparison.Ordinal)))
            Assert.True(presses.Count <= 4, race + " took " + presses.Count + " presses: " + string.Join(", ", presses) + "\n" + report);
        // No garage asks for its car list before its Race.
        Assert.DoesNotContain(counts, c => c.Presses.Contains("Take this car"));
    }

    // NEXT leads to the chapter's map: the map's reward taken, the next point pressed, its race started.
    private void FromTheMapTo(string point, SCRLevelConfig level)
    {
        Assert.True(State == ETypeCrossmenu.ChapterMissions && FindButton(point) != null,
            "NEXT did not lead to the map of " + level.LevelName + ": " + State + ": " + Screen);
        TakeTheMapsRewards();
        Assert.True(RunUntil(() => FindButton(point) != null, 60), "no race " + point + " on the map: " + Screen);
        Click(point);
        StartTheRace(level.LevelName);
    }

    // The career's strip (back from the map, or Career from the main panel), its card pressed, its race started.
    private void FromTheCareerStripTo(string card, SCRLevelConfig level)
    {
        var walked = new List<string> { State.ToString() };
        for (var i = 0; i < 4 && State != ETypeCrossmenu.MainMission; i++)
        {
            if (State == ETypeCrossmenu.Crossmenu)
                ReachAndClick("Career");
            else
                Tap(Quillo.Engine.Input.Key.Escape);
            Frames(10);
            walked.Add(State.ToString());
        }
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career was not reached (" + string.Join(" > ", walked) + "): " + Screen);
        Frames(20);
        Click(card);
        Assert.True(RunUntil(() => FindButton("Fight") != null || FindButton("Start") != null, 60), card + " did not open its race: " + Screen);
        StartTheRace(level.LevelName);
    }

    // The finished chapter opens the career event: announced on the main panel, its map, its first day's race.
    private void ToTheEvent()
    {
        // Back from the boss's race the boss window is up again with its reward to take; the rank rewards the new
        // level led to came over it, and their back press left it up with the focus on its reward.
        TakeTheBossReward(0);
        for (var i = 0; i < 4 && State != ETypeCrossmenu.Crossmenu; i++)
        {
            if (FindButton("Home") is { } home && Reachable(home))
                Click("Home");
            else
                Tap(Quillo.Engine.Input.Key.Escape);
            Frames(10);
        }
        // A lesson on the panel is read and put away with its OK; the event's announcement comes after it. The modes
        // the boss's levels opened give one lesson this visit, whatever pops up over the panel; the others wait.
        var lessons = new List<string>();
        var announced = RunUntil(() =>
        {
            PutAwayOffers();
            if (EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>() is { IsShown: true } lesson)
            {
                if (!lessons.Contains(lesson.LastStep.ToString()))
                    lessons.Add(lesson.LastStep.ToString());
                Tap(Quillo.Engine.Input.Key.Space);
                Frames(10);
            }
            return Shows("A new event has opened") && FindButton("To the event") is { } to && Reachable(to);
        }, 1800);
        Assert.True(lessons.Count <= 1, "one visit to the main panel gave the lessons " + string.Join(", ", lessons));
        if (announced)
            Click("To the event");
        else
            ReachAndClick("Career events");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("Start") != null, 300), "no event map: " + Screen);
        Frames(30);
        StartTheRace("Canyon Dash");
    }

    private void ReachAndClick(string label)
    {
        Assert.True(RunUntil(() =>
        {
            PutAwayOffers();
            return FindButton(label) is { } button && Reachable(button);
        }, 600), label + " stays out of reach: " + Screen);
        Click(label);
    }

    // An offer the menu puts up by itself (the special offers, the offer of the day) is put away with its own button.
    private void PutAwayOffers()
    {
        if (EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>() is { IsActive: true, _btnClose: { } next }
            && next.gameObject.activeInHierarchy && Reachable(next))
        {
            PressAt(next.gameObject);
            Frames(10);
        }
        if (EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>() is { ActiveWindow: true, _btnClose: { } close }
            && close.gameObject.activeInHierarchy && Reachable(close))
        {
            PressAt(close.gameObject);
            Frames(10);
        }
        // The rating question, due after the fifth career win, is put off.
        if (Shows("Rate Quillo") && FindButton("Not now") is { } notNow && Reachable(notNow))
        {
            Click("Not now");
            Frames(10);
        }
        if (Shows("Shall we ask you again later?") && FindButton("Yes") is { } later && Reachable(later))
        {
            Click("Yes");
            Frames(10);
        }
        // A new season's announcement is put off with its Later.
        if (Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown
            && EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.GUINewSeasonWindowController>() is { ActiveWindow: true, _btnExit: { } putOff } && Reachable(putOff))
        {
            PressAt(putOff.gameObject);
            Frames(10);
        }
    }

    // The briefing's Start (or the boss's Fight) and the garage's Race, to the countdown.
    private void StartTheRace(string name)
    {
        // The car chapter's card opens the garage of the car it gives, with no briefing first.
        if (State != ETypeCrossmenu.Garage)
        {
            Assert.True(RunUntil(() => FindButton("Fight") != null || FindButton("Start") != null, 60), "no briefing of " + name + ": " + Screen);
            Click(FindButton("Fight") != null ? "Fight" : "Start");
            Frames(20);
        }
        AnswerTheGarage();
        // A garage that opens on its car list: the car on show is taken, and then raced.
        if (SceneName == GameScenes.Crossmenu && FindButton("Race") == null && FindButton("Take this car") != null)
        {
            Click("Take this car");
            Frames(20);
            AnswerTheGarage();
        }
        if (SceneName == GameScenes.Crossmenu && !Quillo.Shared.Core.PreloaderGUI.Active
            && EngineObject.FindObjectOfType<Quillo.Features.Garage.GarageLoadScene>() is not { Starting: true })
            Click("Race");
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), name + " never showed its car: " + LastLog());
    }
}
