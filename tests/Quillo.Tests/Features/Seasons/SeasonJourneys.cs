using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Race;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Features.Menu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Seasons;

/// <summary>A player who has reached the seasons: the season from the menu, its race, and the season's end.</summary>
public sealed class SeasonJourneys : JourneyTest
{
    /// <summary>Noon of the second day of the shipped calendar's fourth season (April 2025): an average-speed day.</summary>
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    /// <summary>Clicks a button as the mouse would (for one of several buttons with the same words).</summary>
    private void Press(Button button)
    {
        Assert.True(button.gameObject.activeInHierarchy && button.interactable);
        EventSystem.current!.SimulateClick(RectTransform.Of(button.gameObject));
        Frames(2);
    }

    [Fact]
    public void A_season_race_from_the_menu_costs_a_ticket_earns_reputation_and_comes_back_to_the_days_missions()
    {
        ToTheMenuAtSeasonLevel(InSeason, newSeason: null);
        Assert.True(Shows("SEASON 4"), "the main menu shows no season entry: " + Screen());
        var tickets = ProgressCokies.SeasonsData.countTickets;
        Assert.True(tickets > 0);

        // The menu announces the new season with the time it has left, and leads into it.
        Assert.True(RunUntil(() => Shows("A new season has started"), 120), "no new-season pop-up: " + Screen());
        Assert.True(Shows("Ends in") && Shows("28 days 11 hours"), Screen());
        Click("To the season");
        Frames(30);

        // The pop-up has announced the season: the first visit does not greet it again, it opens on the day's
        // missions and teaches the tickets once.
        Assert.False(Shows("A new season begins"), Screen());
        Assert.True(Shows("DAY 2") && Shows("Keep up the speed"), "the day's missions and task are not shown: " + Screen());
        Assert.Equal(3, EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>().Count(cell => cell.gameObject.activeInHierarchy));
        Assert.True(Shows("Every season race costs one ticket"), Screen());
        Click("Got it");
        // The ticket count's "+" offers a pack of tickets; with tickets in hand it does not say they ran out.
        Press(EngineObject.FindObjectOfType<GUIAddTicketsButton>()!._bAddTickets!);
        Assert.True(Shows("Season tickets") && Shows("Tickets in the pack"), "the \"+\" did not offer tickets: " + Screen());
        Assert.False(Shows("You have no tickets left"), Screen());
        Tap(Key.Escape);
        Frames(5);
        Assert.False(Shows("Tickets in the pack"), "the back key left the ticket offer up: " + Screen());
        // The day's clock and the tickets' clock name both their units, each on its one line.
        Frames(20);
        foreach (var clock in new[] { EngineObject.FindObjectOfType<GUISeasonDayTaskTimer>()!._timeToEnd!,
                     EngineObject.FindObjectOfType<GUISeasonStatController>()!._ticketTimer! })
        {
            Assert.Matches(@"^\d+ hours? \d+ minutes?$", clock.text);
            Assert.True(clock.preferredWidth * (clock.resizeTextForBestFit ? clock.resizeTextMinSize : clock.fontSize) / clock.fontSize <= clock.rectTransform.rect.width + 0.5f,
                "the clock \"" + clock.text + "\" does not fit its line");
        }

        // The third mission races the Desert's first layout.
        var third = EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        Press(third._btn!);
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1200), "the mission's race did not load: " + Screen());
        Assert.True(Contexts.global.hasGameSeason, "the race does not know it is a season race");
        // Each rival wears its kit: its ultimate's parts while it has its ultimate, and the set pieces a coin gave it.
        List<GameEntity> Rivals() => Contexts.game.GetEntities(new List<GameEntity>()).Where(e => e.isEnemyVehicle && e.hasSeasonEnemyConfig && e.hasGameObj).ToList();
        Assert.True(RunUntil(() => Rivals().Count >= 5, 600), "the season race has " + Rivals().Count + " rivals");
        var worn = 0;
        foreach (var rival in Rivals())
        {
            var kit = rival.gameObj.go!.GetComponent<Quillo.Features.Rivals.EnemyBodyKitController>();
            Assert.True(kit != null, rival.gameObj.go.name + " carries no kit");
            Assert.Equal(rival.hasUltimate, kit!.Ultimate is { activeSelf: true });
            Assert.NotEmpty(kit.Sets);
            worn += kit.Sets.Count(piece => piece is { activeSelf: true });
        }
        Assert.True(worn > 0, "no rival wears a piece of its car set");

        // Under way, the task box tells the day's task, and so does the pause screen.
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 60 * 20),
            "the season race never got under way");
        Drive(() => false, 60);
        Assert.True(Shows("Keep up the speed"), "the task box does not tell the day's task: " + Screen());
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Shows("PAUSED"), 30), "no pause screen: " + Screen());
        var taskLine = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPause>()!._seasonTask!;
        Assert.True(taskLine.Active && taskLine._tasks.Single(t => t.Active).task == Quillo.Features.Seasons.Config.ETypeGlobalTask.AverageSpeed,
            "the pause screen's task line does not tell the day's task: " + Screen());
        Tap(Key.Escape);
        Assert.True(RunUntil(() => !Shows("PAUSED"), 30), "the pause screen stayed up");

        // Over the line, the player's car stands on the lit podium in the clear a moment before the table comes up.
        Assert.True(Drive(() => Contexts.game.isFinishRace, 60 * 60 * 4), "the season race never ended: " + Screen() + " " + LastLog());
        var podium = EngineObject.FindObjectOfType<SeasonFinishPlatform>()!;
        Assert.True(RunUntil(() => podium.Platform!.activeSelf, 60 * 5), "the podium's top never lit");
        Assert.Null(FindButton("NEXT"));
        Assert.False(EngineObject.FindObjectOfType<HUDSeasonFinishWindowController>()?._windowObject?.activeInHierarchy ?? false,
            "the table covers the podium at once");
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 10), "the season finish table never showed: " + Screen() + " " + LastLog());
        var table = EngineObject.FindObjectOfType<HUDSeasonFinishWindowController>()!;
        var rows = table.Items.Where(row => row.Active).ToList();
        Assert.Equal(6, rows.Count);
        Assert.Single(rows, row => row.FinishData is { isPlayer: true });
        // The rivals still racing behind the player finish while the table is up, and their rows fill in: a place each,
        // from 1 to 6, their speed and their kills and deaths; none is left with a dash.
        Assert.True(RunUntil(() => rows.All(row => row.FinishData is { userFinishPlace: > 0 }), 60 * 90),
            "rivals never finished: " + string.Join(", ", rows.Select(row => row.UserName + " " + row._place!.text)));
        Assert.Equal(Enumerable.Range(1, 6), rows.Select(row => row.Place).Order());
        Assert.All(rows, row => Assert.DoesNotContain(SeasonUserFinishData.NoResult,
            new[] { row._place!.text, row._total!.text, row._countKill!.text, row._countDead!.text }));
        // Behind the table the player's car stands on the lit podium beside the line, under the podium's camera.
        var player = Contexts.game.GetGroup(GameMatcher.Player).GetSingleEntity()!;
        var standing = player.gameObj.goTransform!.position - podium.Spawn!.position;
        Assert.True(new Vector2(standing.X, standing.Z).Length() < 1f && MathF.Abs(standing.Y) < 1.5f,
            "the car stands " + standing + " off the podium");
        Assert.True(podium.Camera!.gameObject.activeInHierarchy, "the podium's camera is not the one shown");
        Assert.DoesNotContain(LogLines(Quillo.Engine.Logging.LogLevel.Error), l => l.Contains(SeasonFinishGameCarPositionSystem.NoPlatformError));
        // The lobby's rivals are built cleanly: each launcher fitted once, each car on a level its upgrades have.
        var built = LogLines(Quillo.Engine.Logging.LogLevel.Error).Where(l => l.Contains("already has component") || l.Contains("has incorrect car level")).ToList();
        Assert.True(built.Count == 0, "the season race logged: " + string.Join(" | ", built));
        Assert.Equal(tickets - 1, ProgressCokies.SeasonsData.countTickets);
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        // The day's steps: 60, 80 and 100 km/h bring 50, 100 and 150 reputation in all. The speed the driver keeps
        // varies a little with the rivals around it, so the journey checks the step it reached rather than one speed.
        var speed = season.GetMission(2).levelPlayValue;
        Assert.True(speed > 20f, "the race measured no average speed: " + speed);
        var earned = speed >= 100f ? 150 : speed >= 80f ? 100 : speed >= 60f ? 50 : 0;
        Assert.Equal(earned, season.xpToday);
        Assert.True(earned > 0, "the race earned no reputation at " + speed + " km/h");
        // The table answers the keys: Enter presses its NEXT, whose panel leaves by its button.
        Tap(Key.Enter);
        Frames(30);
        Assert.True(Shows("Tickets left") && (earned == 0 || Shows("+" + earned)), "Enter did not go on from the table: " + Screen());
        Click("To the season");
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        TakeLevelUps();

        // Straight back on the day's missions: no greeting and no lesson a second time; the reputation is paid as season XP.
        Assert.True(Shows("DAY 2") && Shows("Mission 1"), "the menu did not reopen the season: " + Screen());
        if (earned > 0)
        {
            Assert.True(Shows("Reputation earned") && Shows("+" + earned), "no claim of the reputation: " + Screen());
            var xp = season.totalSeasonXp;
            Click("Claim");
            Assert.Equal(xp + earned, season.totalSeasonXp);
        }
        Assert.False(Shows("Reputation earned"));
        Assert.False(Shows("A new season begins"));
        Assert.False(Shows("Every season race costs one ticket"));
        Assert.Equal((tickets - 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            EngineObject.FindObjectOfType<GUISeasonStatController>()!._countTicket!.text);

        // The day's steps: each speed to keep up and the reputation it brings in all; the back key closes them.
        Click("Reputation steps");
        var hints = EngineObject.FindObjectOfType<GUISeasonMissionHintController>()!;
        var steps = hints.Items.Where(row => row.Active).Select(row => row._taskNeedValue!.text + " " + row._rewardValue!.text);
        Assert.Equal(new[] { "60 +50", "80 +100", "100 +150" }, steps);
        Tap(Key.Escape);
        Frames(5);
        Assert.False(hints.gameObject.activeInHierarchy, "the back key left the steps open");
        Assert.True(Shows("Mission 1"), "closing the steps left the missions: " + Screen());
    }

    // The desert's season race from the new-season pop-up: a rival that brakes for the last bend after the player's
    // finish, when no rubber band writes its throttle any more, crawled on in first gear short of the line for good.
    // A day against the clock starts every mission at a stand-in time the day's figure adds in; it reads as no result
    // until the mission is raced. The battle pass's first level, open from the season's start, is no level the season
    // XP opened, and no notice says it is.
    [Fact]
    public void Beat_the_clock_shows_no_time_before_a_mission_is_raced_and_its_own_time_after()
    {
        // The second day of the calendar's third season (March 2025): "Beat the clock".
        var day = new DateTime(2025, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        ToTheMenuAtSeasonLevel(day, newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        Assert.True(Shows("Beat the clock"), "not a day against the clock: " + Screen());
        GUISeasonMissionPrototypeItem[] Cells() => EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>()
            .Where(cell => cell.gameObject.activeInHierarchy).OrderBy(cell => cell.Id).ToArray();
        Text Today() => EngineObject.FindObjectOfType<GUISeasonGlobalTaskProgress>()!._totalResultal!;
        Assert.Equal(new[] { "-", "-", "-" }, Cells().Select(cell => cell._bestResult!.text));
        Assert.Equal("-", Today().text);

        // Out to the menu and back in, with no season XP yet: nothing announces a pass level.
        Tap(Key.Escape);
        Assert.True(RunUntil(() => FindButton("SEASON 3") != null, 120), "not back on the main panel: " + Screen());
        Click("SEASON 3");
        Frames(30);
        Assert.True(Shows("Beat the clock"), Screen());
        Assert.Equal(0, ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp);
        Assert.False(Shows("A new reward is waiting"), "a notice tells of a pass level opened with no season XP: " + Screen());

        // The first mission raced: its own time, the others still none, and the day's figure adds their stand-ins.
        Press(Cells()[0]._btn!);
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => PlayerCar() != null, 3000), "the season race did not load: " + Screen());
        Assert.True(Drive(() => FindButton("NEXT") != null, 60 * 60 * 4), "the season table never showed: " + Screen());
        Tap(Key.Enter);
        Frames(30);
        Click("To the season");
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        TakeLevelUps();
        Assert.True(RunUntil(() => Shows("Beat the clock") && Cells().Length == 3, 300), "the menu did not reopen the season: " + Screen());
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        var time = season.GetMission(0).levelPlayValue;
        Assert.True(time is > 30f and < 999f, "the race kept no time: " + time);
        Assert.Equal(new[] { Quillo.Shared.Core.Helpers.Convertors.ToTimeMinSecMillisec(time), "-", "-" }, Cells().Select(cell => cell._bestResult!.text));
        var stand = Quillo.Features.Seasons.Race.SeasonDay.Current(Quillo.Game.QuilloGame.Current)!.globalTask.defaultStartSaveValue;
        Assert.Equal(Quillo.Shared.Core.Helpers.Convertors.TimeToString(time + 2f * stand), Today().text);
        // The figure in words reads whole: no line of it drops out of its box.
        var today = Today();
        var height = today.preferredHeight * today.usedFontSize / today.fontSize;
        Assert.True(height <= today.rectTransform.rect.height + 0.5f, "\"" + today.text + "\" needs " + height + " of " + today.rectTransform.rect.height);
        if (season.totalSeasonXp == 0)
            Assert.False(Shows("A new reward is waiting"), "a notice tells of a pass level opened with no season XP: " + Screen());
    }

    /// <summary>The second day of the season that opens on New Year's Day 2027: "Beat the clock" on Canyon Cut, Dune Crash and Old Town.</summary>
    private static readonly DateTime ClockDay = new(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    private GUISeasonMissionPrototypeItem[] MissionCells() => EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>()
        .Where(cell => cell.gameObject.activeInHierarchy).OrderBy(cell => cell.Id).ToArray();

    private void ToTheClockDaysMissions()
    {
        ToTheMenuAtSeasonLevel(ClockDay, newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        Assert.True(Shows("Beat the clock") && MissionCells().Length == 3, "not the day against the clock: " + Screen());
    }

    // The grid's places run fifty metres along the start line, where Canyon Cut's road climbs above the line's own
    // height: the player's car once stood under the road there, out of sight for the race's first ten seconds, the
    // camera glided in from the far side of the level, and a leader from the grid read no place at all.
    [Fact]
    public void On_the_season_grid_every_car_stands_on_the_road_the_camera_looks_at_the_players_car_and_the_place_counts_the_field()
    {
        ToTheClockDaysMissions();
        Press(MissionCells()[0]._btn!);
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert && PlayerCar() != null, 3000), "the season race did not load: " + Screen());
        var cars = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj));
        Assert.True(RunUntil(() => cars.count == 6, 600), "the grid holds " + cars.count + " cars");
        // The race camera is set up and the grid filled a frame or two after the car is made.
        Frames(5);
        var ground = Quillo.Engine.Physics.LayerMask.GetMask("Ground");
        var frames = 0;
        while (!(Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race))
        {
            Assert.True(++frames < 60 * 20, "the season race never got under way");
            var player = PlayerCar()!;
            var camera = Quillo.Engine.Rendering.Camera.main!.transform.position;
            var gap = Vector3.Distance(camera, player.gameObj.goTransform!.position);
            Assert.True(gap < 15f, "the camera stands " + gap.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " m from the player's car in frame " + frames);
            foreach (var car in cars.GetEntities(new List<GameEntity>()))
            {
                var at = car.gameObj.goTransform!.position;
                if (Quillo.Engine.Physics.Physics.Raycast(at + 30f * Vector3.UnitY, -Vector3.UnitY, out var road, 60f, ground))
                    Assert.True(at.Y > road.point.Y, car.gameObj.go!.name + " stands " + (road.point.Y - at.Y).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
                        + " m under the road's surface in frame " + frames);
            }
            Engine.Tick(Frame);
        }
        var place = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPosition>()!._text!.text;
        Assert.Matches(@"^[1-6]/6$", place);
    }

    // A careful player (the test driver, on the nitro from the start as the mission table's second try) times 87,
    // 165 and 149 s on the day's three races, and 85, 194 and 201 s without the nitro: the day's steps (10, 8½ and 7
    // minutes for the three) lie within reach of such a player, the first even after a wreck on the way.
    [Fact]
    public void Beat_the_clock_pays_reputation_to_a_careful_player_who_races_the_days_three_missions()
    {
        ToTheClockDaysMissions();
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        var times = new List<float>();
        for (var mission = 0; mission < 3; mission++)
        {
            Press(MissionCells()[mission]._btn!);
            Frames(30);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the season race did not load: " + Screen());
            Steering = TestDriver(() => { });
            Input.Press(Key.W);
            try
            {
                Assert.True(Drive(() => FindButton("NEXT") != null, 60 * 60 * 6), "the season table never showed: " + Screen());
            }
            finally
            {
                Steering = null;
                foreach (var key in new[] { Key.W, Key.X, Key.Z, Key.Space, Key.R, Key.S })
                    Input.Release(key);
            }
            times.Add(season.GetMission(mission).levelPlayValue);
            Tap(Key.Enter);
            Assert.True(RunUntil(() => FindButton("To the season") != null, 120), "NEXT did not go on from the table: " + Screen());
            Click("To the season");
            WaitForScene(GameScenes.Crossmenu);
            Frames(60);
            TakeLevelUps();
            if (FindButton("Claim") is { } claim && Reachable(claim))
                Click("Claim");
            Assert.True(RunUntil(() => Shows("Beat the clock") && MissionCells().Length == 3, 300), "the menu did not reopen the season: " + Screen());
        }
        var total = times.Sum();
        var steps = SeasonDay.Current(Quillo.Game.QuilloGame.Current)!.globalTask.taskValue;
        var reached = steps.Where(step => total <= step.value).Select(step => step.addXp).DefaultIfEmpty(0).Max();
        Assert.True(reached > 0, "the three races took " + string.Join(" + ", times.Select(t => t.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))
            + " s, over the day's first step of " + steps[0].value + " s");
        Assert.Equal(reached, season.xpToday);
    }

    [Fact]
    public void Every_rival_of_the_season_race_crosses_the_line_after_the_player_and_gets_its_place_in_the_table()
    {
        ToTheMenuAtSeasonLevel(InSeason, newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        var third = EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        EventSystem.current!.SimulateClick(RectTransform.Of(third._btn!.gameObject));
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert && PlayerCar() != null, 3000), "the season race did not load: " + Screen());
        Assert.True(Drive(() => FindButton("NEXT") != null, 60 * 60 * 4), "the season table never showed: " + Screen());
        var rows = EngineObject.FindObjectOfType<HUDSeasonFinishWindowController>()!.Items.Where(row => row.Active).ToList();
        Assert.True(RunUntil(() => rows.All(row => row.FinishData is { userFinishPlace: > 0 }), 60 * 90),
            "rivals never finished: " + string.Join(", ", rows.Select(row => row.UserName + " " + row._place!.text)));
        Assert.Equal(Enumerable.Range(1, 6), rows.Select(row => row.Place).Order());
    }

    [Fact]
    public void A_season_race_goes_on_through_the_computers_clock_set_back_and_on_an_hour_and_its_ticket_is_spent_once()
    {
        ToTheMenuAtSeasonLevel(InSeason, newSeason: "To the season");
        Frames(30);
        if (Shows("Got it"))
            Click("Got it");
        var tickets = ProgressCokies.SeasonsData.countTickets;
        var third = EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        Press(third._btn!);
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1200), "the mission's race did not load: " + Screen());
        var racing = 0;
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race && ++racing > 180, 60 * 60),
            "the race never started: " + Screen());
        Assert.Equal(tickets - 1, ProgressCokies.SeasonsData.countTickets);

        foreach (var jump in new[] { TimeSpan.FromHours(-1), TimeSpan.FromHours(1) })
        {
            // The player looks at another window for half a second, in which the computer's clock is set by an hour.
            var before = Distances();
            Engine.SetFocus(false);
            Clock!.UtcNow += jump;
            var seconds = 0;
            Drive(() => ++seconds > 30, 60);
            Engine.SetFocus(true);
            seconds = 0;
            Drive(() => ++seconds > 30, 60);

            // The race goes on: no car was moved along or off the road, nobody was sent to the menu.
            Assert.Equal(GameScenes.LevelDesert, SceneName);
            Assert.False(Contexts.global.hasSceneLoad && Contexts.global.sceneLoad.scene == GameScenes.Crossmenu, "the race was quit for " + jump);
            var after = Distances();
            foreach (var (car, distance) in before)
            {
                // One second of racing at most: a car moved on for an hour would be far round the lap, a car moved
                // back for one far behind it.
                var moved = after[car] - distance;
                Assert.True(moved > -1f && moved < 90f, car + " moved " + moved + " along the track over a clock change of " + jump);
            }
            // The race ran on behind the pause window all the while; Escape closes the window.
            Assert.Equal(GameStateComponent.eGameState.SeasonPause, Contexts.global.gameState.state);
            Assert.Equal(1f, Time.timeScale);
            Tap(Key.Escape);
            Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);
        }

        Assert.True(Drive(() => FindButton("NEXT") != null, 60 * 60 * 4), "the season race never finished: " + Screen() + " " + LastLog());
        Assert.Equal(tickets - 1, ProgressCokies.SeasonsData.countTickets);
    }

    // Each car's distance along the track, by the car's name.
    private static Dictionary<string, float> Distances()
    {
        var distances = new Dictionary<string, float>();
        foreach (var car in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition)).GetEntities(new List<GameEntity>()))
            distances[car.gameObj.go!.name + "#" + car.creationIndex] = car.carPosition.position;
        Assert.True(distances.Count >= 2, "no rivals in the race");
        return distances;
    }

    /// <summary>The season screen's tab on show, or null while its tab bar is not.</summary>
    private static GUIMultiplayerTabsController.Tabs? Tab() =>
        EngineObject.FindObjectsOfType<GUIMultiplayerTabsController>().SingleOrDefault(t => t.gameObject.activeInHierarchy)?.Shown;

    // What each tab shows, and that the other tabs' windows are gone.
    private static void AssertTab(GUIMultiplayerTabsController.Tabs tab)
    {
        Assert.True(Tab() == tab, "the season screen shows tab " + Tab() + ", not " + tab + ": " + Screen());
        Assert.True(Shows("Keep up the speed") == (tab == GUIMultiplayerTabsController.Tabs.missions), Screen());
        Assert.True(Shows("Today's leaderboard") == (tab == GUIMultiplayerTabsController.Tabs.leaderboard), Screen());
        Assert.True(Shows("REPUTATION POINTS") == (tab == GUIMultiplayerTabsController.Tabs.rewards), Screen());
    }

    [Fact]
    public void The_new_season_pop_up_takes_Enter_as_its_button_to_the_season()
    {
        ToTheMenuAtSeasonLevel(InSeason, newSeason: null);
        RunUntil(() => Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is not { Pending: true }, 900);
        Frames(5);
        if (Shows("Special offers"))
            Tap(Key.Escape);
        Assert.True(RunUntil(() => Shows("A new season has started"), 120), "no new-season pop-up: " + Screen());
        Tap(Key.Enter);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == CrossmenuController.ETypeCrossmenu.SeasonWindow, 120),
            "Enter did not take the pop-up's button: " + Screen());
        Assert.False(Shows("A new season has started"), Screen());
    }

    [Fact]
    public void The_season_screen_has_tabs_for_its_missions_its_leaderboard_and_the_battle_pass_by_mouse_keys_and_pad()
    {
        ToTheMenuAtSeasonLevel(InSeason);
        Click("SEASON 4");
        Frames(30);
        Assert.False(Shows("A new season begins"), "the season announced on the menu was greeted again: " + Screen());
        Click("Got it");
        Frames(10);

        // The screen opens on its missions; the mouse picks the other tabs.
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        Assert.True(Shows("Missions") && Shows("Leaderboard") && Shows("Battle pass"), Screen());
        ClickTab("Leaderboard");
        Frames(20);
        AssertTab(GUIMultiplayerTabsController.Tabs.leaderboard);
        var board = EngineObject.FindObjectsOfType<Quillo.Features.Tournaments.GUISeasonLeaderboardItem>().Where(row => row.gameObject.activeInHierarchy).ToList();
        Assert.Equal(ProgressCokies.Config.SeasonEnemies + 1, board.Count);
        // Its rows are drawn at their height, and the window scrolled to the player's row shows no row cut in part.
        var window = EngineObject.FindObjectsOfType<Quillo.Features.Tournaments.GUILeaderboardScroll>().Single(s => s.gameObject.activeInHierarchy)._content!;
        var edge = new Vector3[4];
        window.GetWorldCorners(edge);
        var whole = 0;
        foreach (var row in board)
        {
            var rect = RectTransform.Of(row.gameObject);
            Assert.Equal(Quillo.Features.Tournaments.SeasonLeaderboardBuilder.RowHeight, rect.rect.height, 1f);
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            var inside = corners[1].Y > edge[0].Y + 0.5f && corners[0].Y < edge[1].Y - 0.5f;
            Assert.True(!inside || (corners[0].Y >= edge[0].Y - 0.5f && corners[1].Y <= edge[1].Y + 0.5f),
                "the row of " + row._playerName!.text + " (" + corners[0].Y + ".." + corners[1].Y + ") is cut by the board's window (" + edge[0].Y + ".." + edge[1].Y + ")");
            whole += inside ? 1 : 0;
        }
        Assert.True(whole >= 6, "the board's window shows " + whole + " rows");
        // The board's own Missions button leads back to the missions, as their tab does.
        Click("Missions");
        Frames(20);
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        // Back on the missions, the battle pass's waiting reward is told (it was not taken yet); the player closes it.
        if (FindButton("To the battle pass") != null)
            Click("Close");
        ClickTab("Leaderboard");
        Frames(20);
        AssertTab(GUIMultiplayerTabsController.Tabs.leaderboard);
        ClickTab("Battle pass");
        Frames(20);
        AssertTab(GUIMultiplayerTabsController.Tabs.rewards);
        Assert.True(Shows("BATTLE PASS") && Shows("x500") && Shows("TAKE"), Screen());
        // The premium pass's window carries the season's band: its name and the number of the season played.
        Click("GET PREMIUM PASS");
        var band = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Components.SeasonPreviewLoader>().Single(l => l.gameObject.activeInHierarchy);
        Assert.True(RunUntil(() => band.Asset != null, 10), "the premium pass shows no season band");
        Assert.True(Shows(Quillo.Features.Seasons.Config.SCRAllSeasonConfig.Instance!.GetCurrentSeason(Quillo.Game.QuilloGame.Current)!.seasonName) && Shows("4"), Screen());
        Assert.Equal("4", band.Asset!.GetComponent<Quillo.Features.Seasons.Components.SeasonNumberLoader>()!._seasonId!.text);
        Click("CLOSE");
        // The back key leaves a tab for the missions, and the missions for the main menu.
        Tap(Key.Escape);
        Frames(20);
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        Tap(Key.Escape);
        Frames(20);
        Assert.True(Contexts.ui.crossmenuWindow.Window == CrossmenuController.ETypeCrossmenu.Crossmenu, "back did not leave the season: " + Screen());

        // Back on the screen, it opens on the missions again, the battle pass's tab marked: its first reward waits.
        Click("SEASON 4");
        Frames(30);
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        var tabs = EngineObject.FindObjectsOfType<GUIMultiplayerTabsController>().Single(t => t.gameObject.activeInHierarchy);
        Assert.True(tabs._rewardsMarker!.activeInHierarchy, "the battle pass's tab is not marked while a reward waits");
        Assert.False(tabs._missionsMarker!.activeInHierarchy || tabs._leaderboardMarker!.activeInHierarchy);

        // The tab keys step along the tabs and stop at the ends; on the pass they leave its levels where they were.
        Tap(Key.LeftBracket);
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        Tap(Key.RightBracket);
        AssertTab(GUIMultiplayerTabsController.Tabs.leaderboard);
        Tap(Key.RightBracket);
        Frames(10);
        AssertTab(GUIMultiplayerTabsController.Tabs.rewards);
        var pass = EngineObject.FindObjectsOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>().Single(p => p.gameObject.activeInHierarchy);
        var focused = pass.FocusLevel;
        Tap(Key.RightBracket);
        AssertTab(GUIMultiplayerTabsController.Tabs.rewards);
        Assert.Equal(focused, pass.FocusLevel);
        // Enter takes the waiting reward on the tab; then nothing waits and the mark goes.
        var coins = ProgressCokies.ShopData.Money;
        Tap(Key.Enter);
        Frames(10);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Tap(Key.Enter);
        Frames(10);
        Tap(Key.LeftBracket);
        AssertTab(GUIMultiplayerTabsController.Tabs.leaderboard);
        Assert.False(tabs._rewardsMarker.activeInHierarchy, "the battle pass's tab stays marked with nothing to take");

        // The pad's shoulders do the same, and its back button leaves the tab. A first pad shows its layout first.
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120));
        PadTap(GamepadButton.West);
        Frames(3);
        AssertTab(GUIMultiplayerTabsController.Tabs.leaderboard);
        PadTap(GamepadButton.LeftShoulder);
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        PadTap(GamepadButton.RightShoulder);
        PadTap(GamepadButton.RightShoulder);
        Frames(10);
        AssertTab(GUIMultiplayerTabsController.Tabs.rewards);
        PadTap(GamepadButton.East);
        Frames(20);
        AssertTab(GUIMultiplayerTabsController.Tabs.missions);
        PadTap(GamepadButton.East);
        Frames(20);
        Assert.Equal(CrossmenuController.ETypeCrossmenu.Crossmenu, Contexts.ui.crossmenuWindow.Window);
    }

    [Fact]
    public void Coming_back_to_the_game_after_the_season_ended_shows_the_end_pays_its_rewards_once_and_then_the_next_season()
    {
        ToTheMenuAtSeasonLevel(new DateTime(2025, 3, 31, 23, 0, 0, DateTimeKind.Utc));
        Click("SEASON 3");
        Frames(30);
        Assert.False(Shows("A new season begins"), "the season announced on the menu was greeted again: " + Screen());
        Click("Got it");
        Assert.True(Shows("DAY 31"), Screen());

        Engine.SetFocus(false);
        Clock!.Advance(TimeSpan.FromHours(2));
        Engine.SetFocus(true);
        Frames(40);
        Assert.True(Shows("Season 3 has ended") && Shows("Season 4 starts in"), "no season-ended panel: " + Screen());
        Assert.False(Shows("Mission 1"));
        Click("Close");
        Frames(30);
        Assert.True(Shows("Career"), "closing the panel did not lead to the main menu: " + Screen());

        // Back on the main menu, the pass rewards season 3 still held are handed out, once.
        Assert.True(Shows("The season is over") && Shows("x500"), "no rewards of the finished season: " + Screen());
        var coins = ProgressCokies.ShopData.Money;
        Click("Claim all");
        Frames(10);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.False(Shows("The season is over"));
        // Then the new season is announced, once.
        Assert.True(RunUntil(() => Shows("A new season has started") && Shows("4"), 120), "no new-season pop-up: " + Screen());
        Click("Later");
        Frames(10);
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        Assert.False(Shows("The season is over"), "the finished season paid a second time: " + Screen());
        Assert.False(Shows("A new season has started"), "the new season was announced a second time: " + Screen());
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        CloseOffer();

        Click("SEASON 4");
        Frames(30);
        Assert.False(Shows("A new season begins"), "the season announced on the menu was greeted again: " + Screen());
        Assert.True(Shows("DAY 1"), Screen());
    }

    [Fact]
    public void Before_the_first_season_the_entry_counts_down_and_a_tap_says_no_season_runs()
    {
        ToTheMenuAtSeasonLevel(new DateTime(2024, 12, 31, 20, 0, 0, DateTimeKind.Utc), newSeason: null);
        Assert.True(Shows("Starts in"), Screen());
        Click("SEASON 1");
        Frames(30);
        Assert.True(Shows("No season is running") && Shows("hours"), "no notice with the time to the first season: " + Screen());
        Click("OK");
        Frames(10);
        Assert.False(Shows("No season is running"));
        Assert.True(Shows("Career"));
    }

    /// <summary>Noon of the first day of the shipped Desert Rally (8 to 14 March 2025), whose second day opens a day later.</summary>
    private static readonly DateTime DuringTheRally = new(2025, 3, 8, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Closes the shop's offer that may greet a player coming back to the menu, with the back key.</summary>
    private void CloseOffer()
    {
        if (!Shows("Special offers"))
            return;
        Tap(Key.Escape);
        Frames(20);
    }

    /// <summary>Whether a button on screen that leads to the event shop shows its free-bonus mark.</summary>
    private static bool BonusMarked() => EngineObject.FindObjectsOfType<GUISeasonEventButtonsMarker>()
        .Any(button => button.gameObject.activeInHierarchy && button.marker!.activeSelf);

    /// <summary>In a stage that has loaded: takes the first skill of the offer (the free one) and starts.</summary>
    private void TakeASkillAndRace()
    {
        Assert.True(RunUntil(() => Shows("Choose a skill"), 600), "no skill offer before the stage: " + Screen());
        var card = EngineObject.FindObjectsOfType<SeasonEvent_WindowItem>().First(item => item.gameObject.activeInHierarchy && item.ClickEnabled);
        Press(card._btnClick!);
        Frames(10);
        Click("RACE");
        // The start boosters come next; this player buys none.
        Assert.True(RunUntil(() => Shows("Start boosters"), 600), "no start boosters offer after the skill: " + Screen());
        Frames(30);
        Click("Close");
        Assert.True(RunUntil(() => !Shows("Start boosters"), 120), Screen());
    }

    private static EventSeasonDay EventDay(int index) =>
        EngineObject.FindObjectOfType<GUISeasonEventInsideWindow>()!.Days.Single(day => day.Day == index);

    [Fact]
    public void A_season_event_day_costs_a_ticket_its_won_stage_leads_on_and_pays_its_reward_once_and_the_next_day_opens_the_day_after()
    {
        ToTheMenuAtSeasonLevel(DuringTheRally);
        // The game's random source starts from a fixed seed, as the command line's seed option makes it.
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(5);
        Click("Season events");
        Frames(30);

        // The first visit teaches the events, page by page.
        Assert.True(Shows("Each event runs for a few days"), Screen());
        ThroughTheLesson();
        Assert.False(Shows("Each event runs for a few days"));
        Assert.True(Shows("Desert Rally") && Shows("Rewards of the event"), Screen());

        // The event's days: the first open, the second waiting for its date.
        Click("ENTER");
        Frames(30);
        Assert.True(Shows("DAY 1") && Shows("DAY 2") && Shows("Completed 0 / 3") && Shows("Stage opens in"), Screen());
        Click("RACE THE DAY");
        Frames(30);
        var tickets = ProgressCokies.SeasonEvents.eventTicket;
        Assert.True(tickets > 0);
        RaceFromTheGarage();
        // While the stage loads, the loading screen shows the event's day with its stages.
        var dayShown = false;
        Assert.True(RunUntil(() =>
        {
            dayShown |= Quillo.Shared.Core.PreloaderGUI.Screen is Quillo.Game.Scenes.LoadingScreen { IsShown: true, SeasonEvent: { } day }
                && day.gameObject.activeInHierarchy;
            return SceneName == GameScenes.LevelDesert;
        }, 1200), "the stage did not load: " + Screen());
        Assert.True(dayShown, "the loading screen never showed the event's day");
        // The ticket goes once the stage has begun, not while it loads or offers its skills.
        Assert.Equal(tickets, ProgressCokies.SeasonEvents.eventTicket);
        TakeASkillAndRace();
        Assert.True(RunUntil(() => ProgressCokies.SeasonEvents.eventTicket == tickets - 1, 600), "the stage began and took no ticket");

        // The first stage won: the second follows at once with the car as the first left it.
        Assert.True(Drive(() => ProgressCokies.SeasonEvents.tempProgressData.numberLevelEvent == 1 && SceneName != GameScenes.LevelDesert, 60 * 60 * 4),
            "the first stage was not won: " + Screen() + " " + LastLog());
        var stored = ProgressCokies.SeasonEvents.GetEventProgressFromId(1)!;
        Assert.Equal(1, stored.days[0].contFinishedRace);
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert && Contexts.global.hasGameState, 1200), "the second stage did not load: " + Screen());
        Assert.Equal(1, Contexts.global.superLevel.SubLevelIndex);
        Assert.Equal(tickets - 1, ProgressCokies.SeasonEvents.eventTicket);
        TakeASkillAndRace();

        // The player leaves the run from the pause menu.
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Frames(10);
        Click("QUIT");
        Frames(10);
        Assert.True(Shows("Leave the race?"), Screen());
        Click("QUIT");
        Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu, 1200), "quitting did not lead to the menu: " + Screen());
        Frames(60);

        // Back on the event: the won stage's reward is taken once.
        Assert.True(Shows("Season events"), Screen());
        Click("ENTER");
        Frames(30);
        Assert.True(Shows("Completed 1 / 3") && Shows("REWARDS 0 / 4"), Screen());
        var reward = EventDay(0).StagesDay!.Rewards.Single(widget => widget.ID == 0);
        var coins = ProgressCokies.ShopData.Money;
        Press(reward._btnClick!);
        Frames(10);
        Assert.True(Shows("+300 Coins") && Shows("REWARDS 1 / 4") && Shows("TAKEN"), Screen());
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
        Click("Take");
        Frames(10);
        Press(reward._btnClick!);
        Frames(10);
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
        Assert.Equal(new[] { 0 }, stored.days[0].collectedRewardedId);

        // The next day the second day is open, the tickets are full again, and racing it loads its own first stage.
        Restart(DuringTheRally.AddDays(1));
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        CloseOffer();
        Click("Season events");
        Frames(30);
        Click("ENTER");
        Frames(30);
        Assert.False(Shows("Stage opens in"), Screen());
        Assert.True(Shows("REWARDS 1 / 4"), "the reward taken yesterday is not kept: " + Screen());
        Press(EventDay(1).HeaderDay!.GetComponentInChildren<Button>()!);
        Frames(10);
        Click("RACE THE DAY");
        Frames(30);
        tickets = ProgressCokies.SeasonEvents.eventTicket;
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1200), "the second day's stage did not load: " + Screen());
        Assert.Equal(2, Contexts.global.superLevel.Config!.day);
        Assert.Equal(0, Contexts.global.superLevel.SubLevelIndex);
        Assert.Equal(tickets, ProgressCokies.SeasonEvents.eventTicket);
        TakeASkillAndRace();
        Assert.True(RunUntil(() => ProgressCokies.SeasonEvents.eventTicket == tickets - 1, 600), "the stage began and took no ticket");
    }

    [Fact]
    public void The_event_shops_skill_upgrade_offer_sells_tokens_as_often_as_it_may_then_is_withdrawn()
    {
        ToTheEventShopDuringTheRally();
        Assert.True(Shows("Special offer") && Shows("Skill upgrade"), Screen());
        var tokens = ProgressCokies.SeasonEvents.token;

        // Three purchases from the local test store, each paid at once; then the offer and its strip go.
        for (var bought = 1; bought <= 3; bought++)
        {
            Click("Skill upgrade");
            Frames(10);
            Assert.Equal(tokens + 150 * bought, ProgressCokies.SeasonEvents.token);
            TakeTheReceipt("+150 Tokens");
        }
        Assert.False(Shows("Skill upgrade") || Shows("Special offer"), Screen());
    }

    // A skill's window belongs to the screen it was opened over: left by Home it stood over the main menu. Short of
    // tokens, its price leads to the token packs, which this shop sells: the window goes off them, and Back leaves the
    // shop without bringing it back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skills_window_opened_in_the_event_shop_goes_when_the_player_leaves_the_shop(bool forTheShop)
    {
        ToTheEventShopDuringTheRally();
        var shop = EngineObject.FindObjectOfType<GUIShopSeasonEventController>()!;
        var skill = EngineObject.FindObjectsOfType<GUISeasonEventSkill>()
            .First(card => card.gameObject.activeInHierarchy && card.transform.IsChildOf(shop.transform) && card._btnBuy is { interactable: true });
        var name = Quillo.Shared.Core.Helpers.Convertors.Localize(skill.Skill!.LocName);
        Assert.NotNull(PressAt(skill._btnBuy!.gameObject));
        Frames(10);
        var window = EngineObject.FindObjectOfType<GUISeasonEventSkillConfirmBuyAndDescription>(true)!;
        Assert.True(window.ActiveWindow && Shows(name), "no window of the skill " + name + ": " + Screen());

        if (forTheShop)
        {
            // Too few tokens: its price offers the shop, which is the event shop with its token packs in view.
            Assert.True(ProgressCokies.SeasonEvents.token < 100, "the player already has " + ProgressCokies.SeasonEvents.token + " tokens");
            Assert.NotNull(PressAt(window._item!.Price!._btnBuy!.gameObject));
            Frames(10);
            Assert.True(Shows("Not enough tokens"), Screen());
            Click("To the shop");
            Frames(30);
            Assert.Equal(CrossmenuController.ETypeCrossmenu.EventShop, Contexts.ui.crossmenuWindow.Window);
            Assert.False(window.ActiveWindow, "the skill's window stayed up over the token packs");
            Assert.True(shop.ActiveWindow && Shows("Token packs"), Screen());
            Assert.Contains(shop.ItemsIap, item => item.gameObject.activeInHierarchy
                && item._btn is { } buy && Reachable(buy));
            Tap(Key.Escape);
            Frames(30);
            Assert.Equal(CrossmenuController.ETypeCrossmenu.Events, Contexts.ui.crossmenuWindow.Window);
        }
        else
        {
            Click("Home");
            Frames(30);
            Assert.Equal(CrossmenuController.ETypeCrossmenu.Crossmenu, Contexts.ui.crossmenuWindow.Window);
            Assert.True(Shows("Career"), "Home did not lead to the main menu: " + Screen());
        }
        Assert.False(window.ActiveWindow || window._item!.gameObject.activeInHierarchy,
            "the skill's window stands over " + Contexts.ui.crossmenuWindow.Window + ": " + Screen());
    }

    [Fact]
    public void The_event_shop_pays_tokens_for_adverts_and_the_daily_bonus_sells_a_chest_for_them_and_keeps_the_bonus_taken_until_the_next_day()
    {
        ToTheMenuAtSeasonLevel(DuringTheRally);
        Click("Season events");
        Frames(30);
        ThroughTheLesson();

        // The way to the shop is marked while the day's free tokens wait there.
        Assert.True(BonusMarked(), "the event shop's button does not mark the free tokens");
        Click("Event shop");
        Frames(30);
        Assert.True(Shows("Free tokens") && Shows("Chests") && Shows("Today's skills") && Shows("3/3"), Screen());
        var events = ProgressCokies.SeasonEvents;
        var tokens = events.token;

        // Three adverts a day, twenty tokens each, paid when taken; then the advert is not offered.
        for (var advert = 1; advert <= 3; advert++)
        {
            Click("20 tokens");
            Frames(5);
            Assert.True(Shows("+20"), Screen());
            Click("Take");
            Frames(5);
            Assert.Equal(tokens + 20 * advert, events.token);
        }
        Assert.True(Shows("0/3"), Screen());
        Assert.Null(FindButton("20 tokens"));

        // The daily bonus, once.
        Click("Daily bonus");
        Frames(5);
        Click("Take");
        Frames(5);
        Assert.Equal(tokens + 70, events.token);
        Assert.True(Shows("Next bonus in"), Screen());
        Assert.Null(FindButton("Daily bonus"));

        // The ticket pack costs crystals the new player does not have: the shop says so and nothing is spent.
        var tickets = events.eventTicket;
        Click("3 TICKETS");
        Frames(5);
        Assert.True(Shows("Not enough") || Shows("missing"), Screen());
        Tap(Key.Escape);
        Frames(5);
        Assert.Equal(tickets, events.eventTicket);

        // A wooden chest for sixty tokens opens on the chest screen.
        Click("Wooden chest");
        Frames(5);
        Click("Buy");
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox, 120), "no chest opened: " + Screen());
        Assert.Equal(tokens + 10, events.token);
        OpenTheChestToTakeAll();
        Click("Take all");
        Frames(10);

        // A token pack of the store (the local test store sells it at once).
        Click("50 tokens");
        Frames(5);
        Assert.Equal(tokens + 60, events.token);
        TakeTheReceipt("+50 Tokens");

        // Back leaves the shop for the events.
        Tap(Key.Escape);
        Frames(20);
        Assert.True(Shows("Rewards of the event") && !Shows("Free tokens"), Screen());
        Frames(70);
        Assert.False(BonusMarked(), "the event shop's button still marks the free tokens taken");

        // The bonus stays taken after a restart the same day, and comes back the next day.
        Restart(DuringTheRally.AddHours(2));
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        CloseOffer();
        Assert.Equal(tokens + 60, ProgressCokies.SeasonEvents.token);
        Click("Season events");
        Frames(30);
        Click("Event shop");
        Frames(30);
        Assert.Null(FindButton("Daily bonus"));
        Assert.True(Shows("0/3"), Screen());
        Restart(DuringTheRally.AddDays(1));
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        CloseOffer();
        Click("Season events");
        Frames(30);
        Assert.True(BonusMarked(), "the next day's free tokens are not marked");
        Click("Event shop");
        Frames(30);
        Assert.True(Shows("3/3"), Screen());
        Click("Daily bonus");
        Frames(5);
        Click("Take");
        Frames(5);
        Assert.Equal(tokens + 70, ProgressCokies.SeasonEvents.token);
    }

    [Fact]
    public void On_a_day_without_a_season_event_the_events_screen_says_so_and_names_the_next_event_and_when_it_starts()
    {
        // Between the Desert Rally (ended on 14 March) and the Loaner Cup (listed from 20 March, starts on 22 March).
        ToTheMenuAtSeasonLevel(new DateTime(2025, 3, 16, 12, 0, 0, DateTimeKind.Utc));
        Click("Season events");
        Frames(30);
        Assert.True(Shows("No event today"), "the events screen does not say that no event is on: " + Screen());
        Assert.True(Shows("Loaner Cup starts in 5 days 11 hours"), "the events screen does not name the next event: " + Screen());
        Assert.False(Shows("Rewards of the event"), Screen());
        Assert.Null(FindButton("ENTER"));

        // The next day the wait is a day shorter; on the day it is listed the event itself shows.
        Restart(new DateTime(2025, 3, 17, 12, 0, 0, DateTimeKind.Utc));
        WaitForScene(GameScenes.Crossmenu);
        AnswerTheMenu(home: true);
        Click("Season events");
        Frames(30);
        Assert.True(Shows("Loaner Cup starts in 4 days 11 hours"), Screen());
        Restart(new DateTime(2025, 3, 21, 12, 0, 0, DateTimeKind.Utc));
        WaitForScene(GameScenes.Crossmenu);
        AnswerTheMenu(home: true);
        Click("Season events");
        Frames(30);
        ThroughTheLesson();
        Assert.False(Shows("No event today"), Screen());
        Assert.True(Shows("Loaner Cup") && Shows("Rewards of the event") && Shows("Starts in"), Screen());
    }

    // The season's events during the rally, their lesson taken, and their shop opened.
    private void ToTheEventShopDuringTheRally()
    {
        ToTheMenuAtSeasonLevel(DuringTheRally);
        Click("Season events");
        Frames(30);
        ThroughTheLesson();
        Click("Event shop");
        Frames(30);
    }
}
