using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Arena;
using Quillo.Shared.Records.Game;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Every race of the career, from a fresh start, driven by the test driver as a careful player drives: along the
/// road, round the traffic coming head-on down the drag strip, a rocket whenever a rival is in its sights, the shield
/// when hit, the ultimate when ready, R when stuck, the free revive once; from its second try it keeps the nitro
/// burning. Each race is raced until it is won, at most three times. With <c>QUILLO_MISSION_TABLE=&lt;file&gt;</c> the
/// journey writes what each race asks and how the driver did as a table.
/// </summary>
public sealed class MissionTableJourneys : CareerRunJourneyTest
{
    private const int MostTries = 3;

    private readonly List<Row> _rows = new();

    private sealed record Row(string Mode, string Name, string Task, bool Won, int Tries, string Detail, string? Outcome = null);

    [Fact]
    public void The_test_driver_wins_each_race_of_the_first_chapter_and_the_head_on_sprint_within_three_tries()
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var config = SCRMainMissionConfig.Instance!;
        var chapter = config.GetChapter(ETypeChapter.careerChapter, 0)!;
        try
        {
            for (var i = 0; i < chapter.missions.Count; i++)
            {
                var mission = chapter.missions[i];
                var point = (i + 1).ToString(CultureInfo.InvariantCulture);
                var row = RaceMission("Career, chapter 1 race " + point, mission, () => OpenTheMapAt(point));
                if (!row.Won)
                {
                    // The rest of the chapter is still raced for the table: the next race is opened as a won race would.
                    var record = ProgressCokies.MainMissionsData.GetLevel(mission.idMission);
                    record.won = true;
                    if (i + 1 < chapter.missions.Count)
                        ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i + 1].idMission).isOpen = true;
                    ProgressCokies.Save();
                }
            }
            // The chapter done, its boss card on the career strip opens the boss's race.
            var boss = config.GetChapter(ETypeChapter.bossChapter, 0)!.missions[0];
            RaceMission("Career, chapter 1 boss", boss, () =>
            {
                Click("Career");
                Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career did not open: " + State);
                Frames(20);
                Click("Boss fight");
                Assert.True(RunUntil(() => FindButton("Fight") != null, 60), "the boss card did not open its fight: " + Screen);
            });
        }
        finally
        {
            WriteTable();
        }
        // Every race of the chapter (the head-on sprint among them) won within three tries; the boss has journeys of its own.
        var lost = _rows.Where(r => r.Mode.StartsWith("Career, chapter 1 race", StringComparison.Ordinal) && !r.Won).ToList();
        Assert.True(lost.Count == 0, "lost in three tries: " + string.Join("; ", lost.Select(r => r.Name + " (" + r.Detail + ")")));
    }

    /// <summary>
    /// Starts a player on the menu with the first chapter's races before <paramref name="index"/> won and that race
    /// open, as a player who has raced them reaches it.
    /// </summary>
    private SCRLevelConfig OpenTheChaptersRace(int index, string name)
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var chapter = SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!;
        for (var i = 0; i < index; i++)
            ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission).won = true;
        var mission = chapter.missions[index];
        var level = (SCRLevelConfig)mission.levelConfig!;
        Assert.Equal(name, level.LevelName);
        ProgressCokies.MainMissionsData.GetLevel(mission.idMission).isOpen = true;
        ProgressCokies.Save();
        return level;
    }

    // The hard race gives the car no lane hold, and its rivals keep their pace along the straights (they brake for the
    // bends only): a car that is never steered meets the walls in the bends and finishes behind them.
    [Fact]
    public void Rush_hour_is_hard_for_the_starting_car_and_a_player_who_never_steers_does_not_win_it()
    {
        // The chapter's first four races won, as a player reaches Rush Hour (the chapter's journey races them).
        var level = OpenTheChaptersRace(4, "Rush Hour");
        ToTheCareerMap("5");
        // Its point on the map carries the HARD mark for the car the player has.
        var point = EngineObject.FindObjectsOfType<GUIMissionPoint>().First(p => p.gameObject.activeInHierarchy && p.Config?.LevelName == level.LevelName);
        Assert.True(point.ActiveParentHard, "Rush Hour is not marked HARD for the starting car");
        Click("5");
        RaceFromTheBriefing();
        Assert.Equal(level.sceneName, SceneName);

        // Only W and X, as the play-test did: the nitro held, a rocket every second, never a steer key.
        Input.Press(Key.W);
        var frames = 0;
        var worst = 0f;
        for (; frames < 60 * 60 * 5 && FindButton("NEXT") == null && FindButton("CLAIM") == null && FindButton("GIVE UP") == null; frames++)
        {
            if (frames % 60 == 0) Input.Press(Key.X); else if (frames % 60 == 3) Input.Release(Key.X);
            if (PlayerCar()?.gameObj.goTransform is { } car && Contexts.backEnd.hasTrack && Contexts.backEnd.track.track is { } road)
                worst = MathF.Max(worst, Vector3.Distance(car.position, road.GetRoutePosition(road.FindNearestDistance(car.position, out _))));
            Tick();
        }
        Input.Release(Key.W);
        Input.Release(Key.X);
        Assert.False(Shows("VICTORY"), "Rush Hour was won without steering: " + Screen + "; " + CarState());
        _rows.Add(new Row("Career, chapter 1 race 5, never steered", level.LevelName, MissionTaskText.Describe(level), false, 1,
            (Shows("DEFEAT") ? "lost" : FindButton("GIVE UP") != null ? "wrecked" : "not finished in 5 minutes") + ", furthest from the road's line "
            + worst.ToString("0", CultureInfo.InvariantCulture) + " m", "not won"));
        WriteTable();
    }

    // The let-go car no longer flies on level off the barrel-roll jump (it lands some 40 m past the ramp and keeps the
    // road all race), but the lane hold swings it wide in a bend at speed: 9 m off the road's middle out of the square
    // bend by the line on lap 2 before the rivals braked for bends only, 9.4 m at 782 m since. The journey runs again
    // once the lane hold takes the bends at that speed.
    [Fact(Skip = "a let-go car with the nitro held keeps Old Town's road until a rival knocks it sideways and off the ground at 762 m on lap 2; it lands 9.4 m off the road's middle at 782 m; an open fault")]
    public void In_old_town_a_player_who_lets_go_of_the_steering_with_the_nitro_held_stays_on_the_road()
    {
        // The chapter's first three races won, as a player reaches Old Town.
        var level = OpenTheChaptersRace(3, "Old Town");
        ToTheBriefingOf("4");
        RaceFromTheBriefing();
        Assert.Equal(level.sceneName, SceneName);

        // The nitro held whenever it has any, never a steer key: the car runs at its top speed on the lane hold alone.
        Input.Press(Key.W);
        var off = 0;
        var firstOff = "";
        var worst = 0f;
        var worstAt = 0f;
        Steering = () => 0;
        try
        {
            Drive(() =>
            {
                if (PlayerCar()?.gameObj.goTransform is { } car && Contexts.backEnd.hasTrack && Contexts.backEnd.track.track is { } road)
                {
                    if (Quillo.Features.Driving.CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, car.position))
                    {
                        if (off++ == 0)
                            firstOff = road.FindNearestDistance(car.position, out _).ToString("0", CultureInfo.InvariantCulture) + " m at "
                                + (PlayerCar()!.vehicle.controller?.Rigid?.velocity.Length() ?? 0f).ToString("0", CultureInfo.InvariantCulture) + " m/s, " + car.position;
                    }
                    var lane = MathF.Abs(Quillo.Features.Driving.HoldRoadHeadingSystem.Lane(road, car.position));
                    if (lane > worst)
                    {
                        worst = lane;
                        worstAt = road.FindNearestDistance(car.position, out _);
                    }
                }
                return FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null;
            }, 60 * 60 * 5);
        }
        finally
        {
            Steering = null;
            Input.Release(Key.W);
        }
        Assert.True(off == 0, "the let-go car left the road for " + off + " frames, first at " + firstOff + " of " + Contexts.backEnd.track.track!.Length.ToString("0", CultureInfo.InvariantCulture) + " m; furthest from the road's middle " + worst + " m at " + worstAt + " m: " + CarState());
        Assert.True(worst <= Quillo.Features.Driving.HoldRoadHeadingSystem.MostLane + 1f,
            "the let-go car went " + worst + " m from the road's middle at " + worstAt + " m");
    }

    [Fact]
    public void On_the_head_on_sprint_a_player_who_never_dodges_outlives_the_first_van_that_hits_it()
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // The chapter's first five races won, as a player reaches the sprint.
        var chapter = SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!;
        for (var i = 0; i < 5; i++)
            ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission).won = true;
        var sprint = chapter.missions[5];
        var level = (SCRLevelConfig)sprint.levelConfig!;
        ProgressCokies.MainMissionsData.GetLevel(sprint.idMission).isOpen = true;
        ProgressCokies.Save();
        ToTheBriefingOf("6");
        Assert.True(RunUntil(() => Shows(level.LevelName), 60), "the briefing does not name the sprint: " + Screen);
        RaceFromTheBriefing();
        Assert.Equal(GameScenes.LevelDragstrip, SceneName);

        // Along the strip's middle, never aside for the traffic: every hit an obstacle car lands is kept.
        var player = PlayerCar()!;
        var vans = new List<float>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damage.target == player && d.damageCaster.Caster?.isVehicleSuicide == true)
                vans.Add(d.damage.damage);
        };
        Assert.True(Drive(() => vans.Count > 0 && Time.timeScale > 0f || FindButton("NEXT") != null || FindButton("GIVE UP") != null, 60 * 60),
            "no obstacle car ever hit a car driving down the strip's middle: " + CarState());
        Frames(30);
        Assert.NotEmpty(vans);
        Assert.True(vans[0] <= 250f, "the first van's hit took " + vans[0]);
        Assert.False(player.isDead, "the first van that hit wrecked the car: " + string.Join(", ", vans));
        Assert.Null(FindButton("GIVE UP"));
        _rows.Add(new Row("Career, chapter 1 race 6, never dodged", level.LevelName, MissionTaskText.Describe(level), false, 1,
            "the first van's hit took " + vans[0].ToString("0", CultureInfo.InvariantCulture) + " of " + player.health.maxValue.ToString("0", CultureInfo.InvariantCulture) + " health; the car drove on", "outlived the first van"));
        WriteTable();
    }

    // From a fresh start to the menu of a player past the modes' levels who has seen each mode's introduction.
    // With <paramref name="seasons"/>, at the level the seasons open.
    private void StartAsAPlayerWhoHasMetEveryMode(DateTime? day = null, bool seasons = false)
    {
        StartGame(day ?? Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Progress.stars = seasons ? ProgressCokies.Config.PlayerLevelStars[SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) - 1] : 40;
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
    }

    public enum RageMode { Arena, Endless, Season }

    [Theory]
    [InlineData(RageMode.Arena)]
    [InlineData(RageMode.Season)]
    public void With_its_ultimate_fitted_the_car_fills_its_rage_and_releases_the_ultimate(RageMode mode) => FillAndReleaseTheRage(mode);

    // The endless road's first stage is a warm-up of two rivals; the bar fills only from hits dealt and taken there,
    // with the rivals near enough to trade them (they keep their pace on the straights and brake for the bends).
    [Theory]
    [InlineData(RageMode.Endless)]
    public void With_its_ultimate_fitted_the_car_fills_its_rage_and_releases_the_ultimate_on_the_endless_road(RageMode mode) => FillAndReleaseTheRage(mode);

    private void FillAndReleaseTheRage(RageMode mode)
    {
        // A player at the seasons' level who has fitted the ultimate of the first car.
        StartAsAPlayerWhoHasMetEveryMode(seasons: true);
        var car = SCRCars.Instance!.GetCar(Progress.chosenCar);
        var ultimate = car._config!.bodyKitSet[0].bodySet.ultimate;
        ProgressCokies.CarsData.GetCar(car._id).CurrentBodyKit.GetObj(0);
        ProgressCokies.Save();
        switch (mode)
        {
            case RageMode.Arena:
                AnswerTheMenu(home: true);
                Click("Arena");
                Click("Fight");
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                RaceFromTheGarage();
                WaitForScene(GameScenes.ArenaDesert, 1800);
                break;
            case RageMode.Endless:
                AnswerTheMenu(home: true);
                Click("Endless");
                Frames(10);
                Click("Play");
                Frames(10);
                var scene = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0).scene!;
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                RaceFromTheGarage();
                WaitForScene(scene, 1800);
                break;
            case RageMode.Season:
                ToTheSeasonsMissions();
                var first = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 0);
                EventSystem.current!.SimulateClick(RectTransform.Of(first._btn!.gameObject));
                Frames(30);
                RaceFromTheGarage();
                Assert.True(RunUntil(() => Contexts.global.hasGameSeason && PlayerCar() != null, 1800), "the season race did not load: " + Screen + "; " + LastLog());
                break;
        }
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the " + mode + " never showed its car: " + LastLog());
        var player = PlayerCar()!;
        Assert.True(player.hasUltimate && player.ultimate.ultimate == ultimate, "the car carries no " + ultimate + ": " + (player.hasUltimate ? player.ultimate.ultimate.ToString() : "none") + ", chosen " + Progress.chosenCar + " (fitted " + car._id + ", kit level " + ProgressCokies.CarsData.GetCar(car._id).CurrentBodyKit.Level + ")");
        var button = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDRageButton>()!;
        Assert.True(button._fade == null || button._fade.alpha >= 1f, "the ULT button is faded with the ultimate fitted");

        // Fought as the test driver fights, who lets the ultimate go once the bar is full: the bar fills and is spent.
        var full = false;
        var released = 0;
        var last = player.rage.Value;
        var filledAt = -1;
        var frames = 0;
        var answered = false;
        bool Released()
        {
            frames++;
            // The first rage pick-up of a player's life stops the race with the ultimate's lesson, which its key answers.
            var lesson = Time.timeScale == 0f && VisibleTexts().Exists(t => t.Contains(UltimateLesson));
            answered = !answered && lesson;
            if (answered) Input.Press(Key.Space);
            var now = player.rage.Value;
            if (now >= 1f && !full)
            {
                full = true;
                filledAt = frames;
                var bar = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDRagePbr>();
                Assert.True(bar?._pbrImage != null && bar._pbrImage.fillAmount >= 1f, "the HUD's rage bar does not show it full");
            }
            if (last >= 1f && now < 0.05f)
                released++;
            last = now;
            return released > 0;
        }
        if (mode == RageMode.Arena)
            FightToTheVerdict(Released);
        else
        {
            var rockets = 0;
            Steering = TestDriver(() => rockets++);
            try
            {
                Drive(() => Released() || Contexts.game.isFinishRace || FindButton("GIVE UP") != null, 60 * 60 * 4);
            }
            finally
            {
                Steering = null;
                foreach (var key in new[] { Key.X, Key.Z, Key.Space, Key.R })
                    Input.Release(key);
            }
        }
        Assert.True(full, "the rage bar never filled in the " + mode + " (" + player.rage.Value.ToString("0.00", CultureInfo.InvariantCulture) + " after "
            + (frames / 60) + " s): " + Screen);
        Assert.True(released > 0, "the full bar was never spent on the ultimate in the " + mode + ": " + Screen);
        Console.WriteLine("rage in the " + mode + ": " + ultimate + " full after " + (filledAt / 60) + " s, released");
    }

    /// <summary>New Year's Day 2027: the first day of a season whose first day asks its racers to destroy rivals.</summary>
    private static readonly DateTime KillDay = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    // A season rival, drawn for the player's level, carries 4,200 to 5,700 health; on the kill day a rocket that strikes
    // it head-on takes a fifth of that, so the rockets of one race can wreck rivals.
    [Fact]
    public void The_test_driver_destroys_rivals_on_the_seasons_kill_day_within_three_tries_and_every_count_agrees()
    {
        // A player who has reached the season's level (it opens at 8).
        StartAsAPlayerWhoHasMetEveryMode(KillDay, seasons: true);
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        var details = new List<string>();
        var won = false;
        var best = 0;
        var level = "";
        var attempt = 1;
        for (; ; attempt++)
        {
            ToTheSeasonsMissions();
            var first = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 0);
            EventSystem.current!.SimulateClick(RectTransform.Of(first._btn!.gameObject));
            Frames(30);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1800), "the season race did not load: " + Screen + "; " + LastLog());
            Assert.True(Contexts.global.hasGameSeason, "the race does not know it is a season race");
            Assert.Equal(Quillo.Features.Seasons.Config.ETypeGlobalTask.KillEnemy, Quillo.Features.Seasons.Race.SeasonDay.Current()!.globalTask.task);
            level = Contexts.global.hasMissionAndSave && Contexts.global.missionAndSave.config is SCRLevelConfig config ? config.LevelName : SceneName;
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the season race never showed its car: " + LastLog());
            // The season's rivals are capped on the player's scale (metres per second), not left uncapped to run away.
            var field = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle));
            Assert.True(RunUntil(() => field.count > 0, 600), "the season race has no rivals");
            foreach (var rival in field.GetEntities(new List<GameEntity>()))
                Assert.True(rival.vehicle.controller!.maxVelConst < 1.5f * PlayerCar()!.vehicle.controller!.maxVelConst,
                    "a season rival's top speed is " + rival.vehicle.controller!.maxVelConst + " against the player's " + PlayerCar()!.vehicle.controller!.maxVelConst);
            var (kills, detail) = DriveTheSeasonRace(attempt > 1);
            best = Math.Max(best, kills);
            won |= kills >= 3;
            details.Add(detail);

            // Stored as the mission's best, and paid by the day's steps: 3, 6 and 10 rivals bring 50, 100 and 150 reputation in all.
            Assert.Equal(best, (int)season.GetMission(0).levelPlayValue);
            Assert.Equal(best >= 10 ? 150 : best >= 6 ? 100 : best >= 3 ? 50 : 0, season.xpToday);
            Tap(Key.Enter);
            Assert.True(RunUntil(() => FindButton("To the season") != null, 120), "NEXT did not go on from the table: " + Screen);
            Click("To the season");
            WaitForScene(GameScenes.Crossmenu, 1800);
            Frames(60);
            TakeLevelUps();
            if (FindButton("Claim") is { } claim && Reachable(claim))
                Click("Claim");
            if (won || attempt == MostTries)
                break;
        }
        _rows.Add(new Row("Season, kill day", level, "Destroy rivals (3, 6 or 10 for reputation)", won, attempt, string.Join("; ", details)));
        WriteTable();
        Assert.True(won, "the season's kill day paid no reputation in " + MostTries + " races: " + string.Join("; ", details));
    }

    // From the main menu (or the season's screen after a race) to the day's missions, answering the season's pop-ups.
    private void ToTheSeasonsMissions()
    {
        AnswerTheMenu(home: true, newSeason: false);
        if (Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown && FindButton("To the season") != null)
            Click("To the season");
        else
            Click(VisibleTexts().First(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^SEASON \d+$")));
        Frames(30);
        // The season's lessons, and the battle pass's waiting reward, which the player leaves for later.
        for (var i = 0; i < 4; i++)
            if (new[] { "Let's go", "Got it", "Close" }.FirstOrDefault(b => FindButton(b) is { } button && Reachable(button)) is { } answer)
            {
                Click(answer);
                Frames(20);
            }
        Assert.True(RunUntil(() => EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>().Any(cell => cell.gameObject.activeInHierarchy), 120),
            "the season's missions did not open: " + Screen);
    }

    // A season race driven as the test driver drives a career race, to the finish table; on the way the pause
    // screen's task line is read, and at the end the kills are checked on the HUD's counter and the table's row.
    private (int Kills, string Detail) DriveTheSeasonRace(bool nitro)
    {
        var kills = 0;
        var wrecked = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead));
        Quillo.Ecs.GroupChanged<GameEntity> counted = (_, entity, _, _) =>
        {
            if (Quillo.Features.Seasons.Race.SeasonKills.ByPlayer(entity))
                kills++;
        };
        wrecked.OnEntityAdded += counted;
        var rockets = 0;
        var backOnRoad = BackOnRoad;
        // What the player's hits took from each rival, against the health it started with.
        var dealt = new Dictionary<GameEntity, float>();
        var me = PlayerCar();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damageCaster.Caster == me && d.damage.target is { isPlayer: false, hasImmunity: false } t)
                dealt[t] = dealt.GetValueOrDefault(t) + d.damage.damage;
        };
        Steering = TestDriver(() => rockets++);
        if (nitro)
            Input.Press(Key.W);
        try
        {
            Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20),
                "the season race never got under way");
            Drive(() => false, 60 * 20);
            Assert.True(Shows("Destroy rivals"), "the task box does not tell the day's task: " + Screen);
            Tap(Key.Escape);
            Assert.True(RunUntil(() => Shows("PAUSED"), 30), "no pause screen: " + Screen);
            var line = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPause>()!._seasonTask!;
            Assert.True(line.Active && line._tasks.Single(t => t.Active).task == Quillo.Features.Seasons.Config.ETypeGlobalTask.KillEnemy,
                "the pause screen's task line does not tell the day's task: " + Screen);
            Tap(Key.Escape);
            Assert.True(RunUntil(() => !Shows("PAUSED"), 30), "the pause screen stayed up");
            for (var wrecks = 0; ; wrecks++)
            {
                Assert.True(Drive(() => Contexts.game.isFinishRace || FindButton("GIVE UP") != null, 64 * 60 * 6),
                    "the season race never ended: " + Screen + "; " + CarState() + "; " + LastLog());
                if (FindButton("GIVE UP") == null)
                    break;
                Assert.True(wrecks < 2, "the season race: wrecked again after a revive");
                Click(FindButton("REVIVE FREE") != null ? "REVIVE FREE" : "GIVE UP");
            }
        }
        finally
        {
            Steering = null;
            wrecked.OnEntityAdded -= counted;
            foreach (var key in new[] { Key.W, Key.X, Key.Z, Key.Space, Key.R })
                Input.Release(key);
        }
        var counter = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDKilledCounter>()!._counter!;
        Assert.Equal(kills.ToString(CultureInfo.InvariantCulture), counter.text);
        Assert.Equal(kills, (int)(Contexts.game.hasEnemiesKill ? Contexts.game.enemiesKill.value : 0f));
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 15), "the season finish table never showed: " + Screen + "; " + LastLog());
        var table = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.HUDSeasonFinishWindowController>()!;
        var mine = table.Items.Single(row => row.Active && row.FinishData is { isPlayer: true });
        Assert.Equal(kills.ToString(CultureInfo.InvariantCulture), mine._countKill!.text);
        Assert.Equal(kills.ToString(CultureInfo.InvariantCulture), mine._total!.text);
        var player = PlayerCar();
        var most = dealt.OrderByDescending(p => p.Value).FirstOrDefault();
        return (kills, kills + " rivals destroyed, " + rockets + " rockets fired"
            + (most.Key is { hasHealth: true } hit ? ", at most " + most.Value.ToString("0", CultureInfo.InvariantCulture) + " dealt to one rival of "
                + hit.health.maxValue.ToString("0", CultureInfo.InvariantCulture) + " health" : "")
            + (player is { hasPosition: true } ? ", over the line " + player.position.position : "")
            + (BackOnRoad > backOnRoad ? ", R pressed " + (BackOnRoad - backOnRoad) : ""));
    }

    [Fact]
    public void The_test_driver_wins_the_arenas_first_fight_within_three_tries()
    {
        // A player who has reached the arena's level (it opens at 4).
        StartAsAPlayerWhoHasMetEveryMode();
        var row = FightTheArenaUntilWon("Arena, first fight", "Arena Lesson");
        WriteTable();
        Assert.True(row.Won, "the arena's first fight was lost " + MostTries + " times: " + row.Detail);
    }

    // The first class's arena brings one fight a week, drawn from its three (Sand Pit, Scrap Ring, Iron Ring). The
    // training won opens the class; the player comes back week after week and fights the week's fight until won, at
    // most three times, until each of the three has been fought. With the starting car the driver, ramming and firing,
    // wins Sand Pit; Scrap Ring ("Destroy 4 enemies"), HARD for that car, is lost on time with one or two rivals left,
    // and Iron Ring is won or lost by a few hundred health: both are in the table, not asserted (the journey below
    // fights them with the car at their recommended rank).
    [Fact]
    public void The_test_driver_fights_each_arena_fight_of_the_first_class_and_wins_the_first()
    {
        StartAsAPlayerWhoHasMetEveryMode();
        FightTheFirstClassWeekByWeek("Arena, class A");
        var sandPit = _rows.Single(r => r.Name == "Sand Pit");
        Assert.True(sandPit.Won, "Sand Pit was lost in three tries: " + sandPit.Detail);
    }

    // Scrap Ring and Iron Ring are HARD for the starting car; the garage recommends a rank for each (its rivals'
    // rating less a margin). A player who has upgraded the car until its rating reaches the rank recommended for the
    // hardest of the class's fights meets each week's fight with rivals drawn for that car (their health grows with
    // it), and wins each within three tries.
    [Fact]
    public void A_player_whose_car_has_the_recommended_rank_wins_each_arena_fight_of_the_first_class_within_three_tries()
    {
        StartAsAPlayerWhoHasMetEveryMode();
        var car = Progress.chosenCar;
        var rating = SCRRatingValues.Instance!;
        var fights = SCRArenaMissionsConfig.Instance!.tournamentItems[0].daysPack.SelectMany(d => d.arenaConfig).ToList();
        var recommended = fights.Max(f => f!.GetEnemiesRate() - Quillo.Features.Garage.GUIRecommendedRank.RatingAboveRank);
        var levels = SCRCars.Instance!.GetCar(car).Config!.upgrades.Count;
        var level = Enumerable.Range(0, levels).First(l => rating.GetPlayerCarRating(car, l) >= recommended || l == levels - 1);
        Assert.True(rating.GetPlayerCarRating(car, level) >= recommended, "the car never reaches the rank " + recommended);
        // Upgraded as a player upgrades, before the class's first run is drawn.
        ProgressCokies.CarsData.GetCar(car).CurrentLevel = level;
        ProgressCokies.Save();
        FightTheFirstClassWeekByWeek("Arena, class A, car level " + (level + 1));
        var lost = _rows.Where(r => r.Mode.StartsWith("Arena, class A", StringComparison.Ordinal) && !r.Won).ToList();
        Assert.True(lost.Count == 0, "lost in three tries with the car at level " + (level + 1) + ": " + string.Join("; ", lost.Select(r => r.Name + " (" + r.Detail + ")")));
    }

    // The first class's arena brings one fight a week, drawn from its three (Sand Pit, Scrap Ring, Iron Ring). The
    // training won opens the class; the player comes back week after week and fights the week's fight until won, at
    // most three times, until each of the three has been fought. Each is in the table.
    private void FightTheFirstClassWeekByWeek(string mode)
    {
        Assert.True(FightTheArenaUntilWon("Arena, training", "Arena Lesson").Won, "the arena's training was lost: " + Screen);
        AnswerTheMenu(home: true);
        Click("Arena");
        Frames(10);
        // A training reward still waiting on the list is taken; it opens the first class.
        if (FindButton("Take reward") is { } reward && Reachable(reward))
        {
            Click("Take reward");
            TakeTheChest();
            Frames(30);
        }
        Assert.True(Shows("Class A"), "the won training did not open the first class: " + Screen);
        var fights = new[] { "Sand Pit", "Scrap Ring", "Iron Ring" };
        var met = new List<string>();
        for (var week = 1; week <= 10 && fights.Any(f => _rows.All(r => r.Name != f)); week++)
        {
            // The arena's list, opened, renews the week's run and shows its fight.
            if (week > 1)
            {
                Click("Arena");
                Frames(10);
            }
            var record = ProgressCokies.ArenaData.GetTournament(0);
            var config = Quillo.Shared.Config.ConfigAssets.Load<SCRArenaConfig>("Config/Arena/CNFArena_1_" + (record.dayPack + 1))!;
            met.Add(config.LevelName);
            if (_rows.All(r => r.Name != config.LevelName))
            {
                var row = FightTheArenaUntilWon(mode + ", week " + week, config.LevelName);
                // Stored: the week's fight won.
                if (row.Won)
                    Assert.True(ProgressCokies.ArenaData.GetTournament(0).GetLevel(0).won, config.LevelName + " is not stored as won");
            }
            // The next week, a new sitting: its start of the game rolls its own dice, as the shipped game's do (the
            // journey's restarts would repeat one seed, and with it the week's fight).
            StartSeed = JourneySeed + week;
            Restart(Day.AddDays(7 * week));
            WaitForScene(GameScenes.Crossmenu, 1200);
            Frames(30);
            AnswerTheMenu(home: true);
        }
        WriteTable();
        foreach (var fight in fights)
            Assert.True(_rows.Any(r => r.Name == fight), fight + " never came in ten weeks: " + string.Join(", ", met));
    }

    // From the main menu to the arena's open fight, fought until won, at most three times; its row in the table. The
    // briefing names the fight, the arena's task box names its task as the result window does, a defeat names it too.
    private Row FightTheArenaUntilWon(string mode, string name)
    {
        var details = new List<string>();
        var won = false;
        var attempt = 1;
        string task = "";
        for (; ; attempt++)
        {
            if (FindButton("Start") == null)
            {
                AnswerTheMenu(home: true);
                Click("Arena");
                Frames(10);
                Click("Fight");
                Frames(10);
            }
            Assert.True(Shows(name), "the arena's map does not name " + name + ": " + Screen);
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
            RaceFromTheGarage();
            WaitForScene(GameScenes.ArenaDesert, 1800);
            Assert.True(RunUntil(() => PlayerCar() != null && Contexts.global.hasMissionAndSave, 3000), name + " never showed its car: " + LastLog());
            var config = (SCRArenaConfig)Contexts.global.missionAndSave.config!;
            Assert.Equal(name, config.LevelName);
            // Counted from the fight's start: the garage may have sold a start booster on the way.
            var coins = ProgressCokies.ShopData.Money;
            task = Plain(MissionTaskText.Describe(config));
            var kills = 0;
            Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead)).OnEntityAdded += (_, _, _, _) => kills++;
            // What the player's rockets and rams took from the rivals, and the rockets fired and picked up.
            var player = PlayerCar()!;
            float byRockets = 0f, byRams = 0f;
            int hits = 0, fired = 0, picked = 0;
            Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
            {
                if (d.damageCaster.Caster != player || d.damage.target is not { isPlayer: false })
                    return;
                if (d.damage.typeDamage == ETypeDamage.Rocket) { byRockets += d.damage.damage; hits++; }
                else if (d.damage.typeDamage == ETypeDamage.Ram) byRams += d.damage.damage;
            };
            player.OnComponentReplaced += (_, index, before, after) =>
            {
                if (before is RocketsSkillComponent b && after is RocketsSkillComponent a)
                {
                    if (a.RocketsCount < b.RocketsCount) fired += b.RocketsCount - a.RocketsCount; else picked += a.RocketsCount - b.RocketsCount;
                }
            };
            var boxed = false;
            Assert.True(FightToTheVerdict(() =>
            {
                boxed |= VisibleTexts().Exists(t => Plain(t) == task);
                return false;
            }), "the fight never ended: " + Screen);
            Assert.True(boxed, "the arena's task box never read \"" + task + "\"");
            won = Shows("VICTORY") && !Shows("DEFEAT");
            var pays = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
            Assert.True(RunUntil(() => pays._claimBtn?.valueClaim != null || !won, 300), "the result shows no CLAIM: " + Screen);
            var claim = pays._sumTotalReward;
            if (!won)
                Assert.True(VisibleTexts().Exists(t => Plain(t).Contains(task, StringComparison.Ordinal)), "the defeat window does not name the task \"" + task + "\": " + Screen);
            var me = PlayerCar();
            var left = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Health).NoneOf(GameMatcher.Dead)).GetEntities(new List<GameEntity>())
                .Where(e => !e.isDisabled).Select(e => ((int)e.health.value).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + ((int)e.health.maxValue).ToString(System.Globalization.CultureInfo.InvariantCulture));
            details.Add((won ? "won" : me is { isDead: true } ? "wrecked" : "lost on time") + ", " + kills + " rivals wrecked"
                + (won ? "" : ", wave " + (Contexts.game.hasArenaWave ? Contexts.game.arenaWave.currentWave + 1 : 0) + ", rivals left " + string.Join(" ", left)
                    + ", rockets " + (me is { hasRocketsSkill: true } ? me.rocketsSkill.RocketsCount : 0))
                + ", " + fired + " rockets fired (" + picked + " picked up), " + hits + " hit for " + byRockets.ToString("0", CultureInfo.InvariantCulture)
                + ", rams " + byRams.ToString("0", CultureInfo.InvariantCulture));
            if (won)
                Assert.Equal(Quillo.Features.Hud.HudText.Number(claim), pays._claimBtn!.valueClaim!.text);
            if (FindButton("CLAIM") != null)
                Click("CLAIM");
            Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the result has no NEXT: " + Screen);
            // What the window's TOTAL said is what the coin account took.
            Assert.True(coins + claim == ProgressCokies.ShopData.Money, (won ? "won" : "lost") + ": the window's total " + claim + " but the account took " + (ProgressCokies.ShopData.Money - coins) + ": " + Screen);
            Click("NEXT");
            LeaveTheResult();
            Frames(30);
            TakeLevelUps();
            if (won || attempt == MostTries)
                break;
        }
        var row = new Row(mode, name, task, won, attempt, string.Join("; ", details));
        _rows.Add(row);
        return row;
    }

    [Fact]
    public void The_test_driver_wins_the_endless_roads_first_stages_whose_goals_ask_no_more_wrecks_than_rivals()
    {
        // A player who has reached the endless road's level (it opens at 5).
        StartAsAPlayerWhoHasMetEveryMode();
        const int Stages = 4;
        for (var stage = 0; stage < Stages; stage++)
        {
            var recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(stage);
            var details = new List<string>();
            var won = false;
            var attempt = 1;
            for (; ; attempt++)
            {
                if (FindButton("Start") == null)
                {
                    if (!Shows("Endless Racer"))
                        Click("Endless");
                    Frames(10);
                    Click("Play");
                    Frames(10);
                }
                recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(stage);
                Assert.True(recipe.nameTournament != null, "stage " + (stage + 1) + " has no recipe: " + Screen);
                if (recipe.task == ETypeTask.CollectKill)
                    Assert.True(recipe.needTaskValue <= recipe.enemiesBeforeStart.Count + recipe.enemiesAfterStart.Count,
                        recipe.nameTournament + " asks for more wrecks than it has rivals");
                Assert.True(Shows(recipe.nameTournament!), "the endless map does not show stage " + (stage + 1) + ", " + recipe.nameTournament + ": " + Screen);
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                RaceFromTheGarage();
                WaitForScene(recipe.scene!, 1800);
                Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), recipe.nameTournament + " never showed its car: " + LastLog());
                // A goal of wrecks is fought as a fighter races: with the pack, never running away from it on the nitro.
                // A goal of places is raced looking a second of road ahead, as a player who races for a place does.
                var fight = recipe.task == ETypeTask.CollectKill;
                var (victory, detail) = DriveToTheResult(recipe.nameTournament!, nitro: attempt > 1 && !fight, fight, sight: fight ? 0f : 1f);
                won = victory;
                details.Add(detail);
                Click("NEXT");
                LeaveTheResult();
                Frames(30);
                AnswerTheMenu();
                if (won || attempt == MostTries)
                    break;
            }
            _rows.Add(new Row("Endless, stage " + (stage + 1), recipe.nameTournament!, Plain(MissionTaskText.Describe(recipe.task, (int)recipe.needTaskValue)), won, attempt, string.Join("; ", details)));
            if (!won)
                break;
        }
        WriteTable();
        // Each of the first four stages is won within three tries in the car the strip is raced in, the starting car:
        // the city's wrecks goal ("Destroy 2 enemies") fought on the city's layout that lays rows of rockets on the
        // road, and the one-lap Dune Sprint's top two, where the rivals more than 150 m ahead are held 8 m/s under the
        // player's top speed. A driver who looked only 14 m ahead there hit the barriers, stood, and lost it three times
        // in third and fourth place, 140 to 380 m behind.
        var lost = _rows.FirstOrDefault(r => !r.Won);
        Assert.True(lost == null && _rows.Count == Stages, lost != null ? "the endless road's " + lost.Mode + " was lost in three tries: " + lost.Name + " (" + lost.Detail + ")" : "only " + _rows.Count + " stages raced");
    }

    // The daily tournament of the first class brings one cup at a time, two races each: Desert Cup 1 (Sand Sprint,
    // Mirage Dash) first. Its cup moves on after a day on which a race of it was left unplayed: a player who leaves it
    // alone for a day meets City Cup 1 (Night Lane, Sand Sprint); a car upgraded to level 5 is given the upper cups,
    // City Cup 2 (Night Lane, Frozen Mile), the day after. Each race is raced from the cup's map until won, at most
    // three times; a win is stored and pays the cup's standing its points.
    [Fact]
    public void The_test_driver_wins_each_daily_race_within_three_tries()
    {
        StartAsAPlayerWhoHasMetEveryMode();
        var tournament = Quillo.Features.Tournaments.SCRDailyTournaments.Instance!.GetTournament(0)!;
        var raced = new HashSet<string>();
        foreach (var day in new[] { 0, 2, 3 })
        {
            if (day > 0)
            {
                if (day == 2)
                {
                    // The day between, the tournament left alone.
                    Restart(Day.AddDays(1));
                    WaitForScene(GameScenes.Crossmenu, 1200);
                    Frames(30);
                }
                if (day == 3)
                {
                    // A player who has upgraded the car to level 5 races the upper cups.
                    ProgressCokies.CarsData.GetCar(Progress.chosenCar).CurrentLevel = 5;
                    ProgressCokies.Save();
                }
                Restart(Day.AddDays(day));
                WaitForScene(GameScenes.Crossmenu, 1200);
                Frames(30);
                AnswerTheMenu(home: true);
            }
            var cup = tournament.TodayMission()!;
            var levels = cup.Levels;
            Assert.True(levels.Length == 2, "day " + (day + 1) + "'s cup has " + levels.Length + " races");
            for (var index = 0; index < levels.Length; index++)
            {
                var level = levels[index];
                var record = ProgressCokies.DailyTournamentsData.GetTournament(0);
                var details = new List<string>();
                var won = false;
                var attempt = 1;
                for (; ; attempt++)
                {
                    if (FindButton("Start") == null)
                    {
                        AnswerTheMenu(home: true);
                        Click("Daily tournament");
                        Frames(10);
                        Assert.True(Shows(cup.Config!.nameTournament), "the daily list does not show " + cup.Config.nameTournament + ": " + Screen);
                        Click("Play");
                        Frames(10);
                    }
                    Assert.True(Shows(level.LevelName), "the cup's map does not name " + level.LevelName + ": " + Screen);
                    Click("Start");
                    Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                    RaceFromTheGarage();
                    WaitForScene(level.sceneName, 1800);
                    Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), level.LevelName + " never showed its car: " + LastLog());
                    var coins = ProgressCokies.ShopData.Money;
                    var claimed = 0;
                    var (victory, detail) = DriveToTheResult(level.LevelName, nitro: attempt > 1, atTheWindow: victory => claimed = WhatTheWindowPays(level, victory));
                    won = victory;
                    details.Add(detail);
                    // What the window's CLAIM said is what the coin account took.
                    Assert.Equal(coins + claimed, ProgressCokies.ShopData.Money);
                    Click("NEXT");
                    LeaveTheResult();
                    Frames(30);
                    AnswerTheMenu();
                    if (won || attempt == MostTries)
                        break;
                }
                // Stored: the race won, the next one of the cup open, its points on the cup's standing.
                record = ProgressCokies.DailyTournamentsData.GetTournament(0);
                if (won)
                {
                    Assert.True(record.levels.GetLevel(index).won, level.LevelName + " is not stored as won");
                    Assert.True(record.GetPoints(index) > 0, level.LevelName + " won paid no points");
                }
                var mode = "Daily race, day " + (day + 1) + ", " + cup.Config!.nameTournament + " race " + (index + 1);
                _rows.Add(new Row(mode, level.LevelName, MissionTaskText.Describe(level), won, attempt, string.Join("; ", details)));
                raced.Add(level.LevelName + (won ? "" : " (lost)"));
            }
            Frames(30);
        }
        WriteTable();
        var lost = _rows.Where(r => r.Mode.StartsWith("Daily race", StringComparison.Ordinal) && !r.Won).ToList();
        Assert.True(lost.Count == 0, "lost in three tries: " + string.Join("; ", lost.Select(r => r.Name + " (" + r.Detail + ")")));
        foreach (var name in new[] { "Sand Sprint", "Mirage Dash", "Night Lane", "Frozen Mile" })
            Assert.True(raced.Contains(name), name + " was never raced: " + string.Join(", ", raced));
    }

    // The result window of this race: a defeat names its task and place, a victory its lines; the window's TOTAL is
    // the sum of its lines and is what CLAIM pays (a defeat pays its lines by itself). The coins it pays.
    private static int WhatTheWindowPays(SCRLevelConfig level, bool won)
    {
        var window = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
        if (!won)
        {
            Assert.True(Shows(Plain(MissionTaskText.Describe(level))) || VisibleTexts().Exists(t => Plain(t).Contains(Plain(MissionTaskText.Describe(level)), StringComparison.Ordinal)),
                "the defeat window does not name " + level.LevelName + "'s task: " + Screen);
            Assert.True(VisibleTexts().Exists(t => t.StartsWith("Finished in place ", StringComparison.Ordinal) || t.StartsWith("Wrecked in place ", StringComparison.Ordinal)),
                "the defeat window names no place: " + Screen);
        }
        else
        {
            Assert.Equal(Quillo.Features.Hud.HudText.Number(window._sumTotalReward), window._claimBtn!.valueClaim!.text);
        }
        return window._sumTotalReward;
    }

    private void OpenTheMapAt(string point)
    {
        ToTheCareerMap(point);
        // A reward the last race opened is offered first: the player takes it, and the map goes on to the race.
        TakeTheMapsRewards(() => ToTheCareerMap(point));
        Assert.True(RunUntil(() => FindButton(point) != null, 60), "no race " + point + " on the map: " + Screen);
        Click(point);
    }

    // The race from its briefing (opened by <paramref name="open"/>) to its result, raced again while lost, at most three times.
    private Row RaceMission(string mode, SCRChapterItemConfig.ChapterMissionItem mission, Action open)
    {
        var level = (SCRLevelConfig)mission.levelConfig!;
        var task = MissionTaskText.Describe(level);
        open();
        var details = new List<string>();
        for (var attempt = 1; ; attempt++)
        {
            Assert.True(RunUntil(() => FindButton("Fight") != null || Shows(level.LevelName), 60), "the briefing does not name " + level.LevelName + ": " + Screen);
            Click(FindButton("Fight") != null ? "Fight" : "Start");
            Frames(20);
            Assert.Equal(ETypeCrossmenu.Garage, State);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), level.LevelName + " never showed its car: " + LastLog());
            Assert.Equal(level.sceneName, SceneName);
            var (won, detail) = DriveToTheResult(level.LevelName, nitro: attempt > 1);
            details.Add(detail);
            Click("NEXT");
            LeaveTheResult();
            if (won || attempt == MostTries)
            {
                WaitForTheMenu();
                AnswerTheMenu(home: true);
                var row = new Row(mode, level.LevelName, task, won, attempt, string.Join("; ", details));
                _rows.Add(row);
                return row;
            }
            // Lost: back on its briefing, raced again.
            Frames(60);
            AnswerTheMenu();
            if (FindButton("Start") == null && FindButton("Fight") == null)
            {
                AnswerTheMenu(home: true);
                open();
            }
        }
    }

    // From the result window back to the menu: NEXT (or CLAIM) pressed again while the window still stands.
    private void LeaveTheResult()
    {
        var pressed = 0;
        Assert.True(RunUntil(() =>
        {
            if (SceneName != GameScenes.Crossmenu && ++pressed % 30 == 0)
            {
                if (FindButton("CLAIM") is { } claim && Reachable(claim))
                    Click("CLAIM");
                else if (FindButton("NEXT") is { } next && Reachable(next))
                    Click("NEXT");
            }
            return !Quillo.Shared.Core.PreloaderGUI.Active && SceneName == GameScenes.Crossmenu;
        }, 3000), "the race's result did not lead back to the menu: " + Screen + "; " + LastLog());
    }

    // Drives to the result window as the test driver does, reviving once; the verdict and what the race saw.
    private (bool Won, string Detail) DriveToTheResult(string name, bool nitro, bool fight = false, Action<bool>? atTheWindow = null, float sight = 0f)
    {
        var won = RaceToTheFinishWindow(name, nitro, fight, atTheWindow, sight);
        return (won, LastRace);
    }

    // The table, when a file is named for it: one row a race, in the order raced.
    // Rows already in the file from the journey's other test are kept; this test's rows replace their own.
    private void WriteTable()
    {
        var path = Environment.GetEnvironmentVariable("QUILLO_MISSION_TABLE");
        if (string.IsNullOrEmpty(path))
            return;
        var kept = File.Exists(path)
            ? File.ReadAllLines(path).TakeWhile(l => !l.StartsWith(NotDrivenHeading, StringComparison.Ordinal)).Where(l => (l.StartsWith("| Career", StringComparison.Ordinal) || l.StartsWith("| Arena", StringComparison.Ordinal) || l.StartsWith("| Endless, stage", StringComparison.Ordinal) || l.StartsWith("| Season", StringComparison.Ordinal) || l.StartsWith("| Daily race", StringComparison.Ordinal)) && _rows.All(r => !l.StartsWith("| " + r.Mode + " |", StringComparison.Ordinal))).ToList()
            : new List<string>();
        var lines = new List<string>
        {
            "# Shipped races and the test driver",
            "",
            "Written by `MissionTableJourneys` (`QUILLO_MISSION_TABLE=<file> dotnet test --filter MissionTableJourneys`) on "
                + DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC. A fresh start; each race raced until won, at most "
                + MostTries + " times.",
            "",
            "| mode | race | task | test driver | tries |",
            "|---|---|---|---|---|",
        };
        lines.AddRange(kept);
        foreach (var row in _rows.Where(r => kept.All(k => !k.StartsWith("| " + r.Mode + " |", StringComparison.Ordinal))))
            lines.Add("| " + row.Mode + " | " + row.Name + " | " + Plain(row.Task) + " | " + (row.Outcome ?? (row.Won ? "won in " + row.Tries + (row.Tries == 1 ? " try" : " tries") : "lost (" + row.Tries + " tries)")) + " | " + row.Detail + " |");
        lines.AddRange(NotDriven());
        File.WriteAllLines(path, lines);
    }

    private const string NotDrivenHeading = "Shipped races this journey does not drive (their own journeys race some of them):";

    // The shipped races this journey does not race, with what each asks: the endless road's stages (whose goal is
    // drawn for each run from the stage's goals) and the car chapter.
    private static IEnumerable<string> NotDriven()
    {
        yield return "";
        yield return NotDrivenHeading;
        yield return "";
        yield return "| mode | race | task |";
        yield return "|---|---|---|";
        if (SCRDidovaConfig.Instance is { } endless)
        {
            var goals = string.Join(" or ", endless.tasks.Select(t => Plain(MissionTaskText.Describe(t._task, (int)t.needValues.Min())) + " (up to " + t.needValues.Max() + ")"));
            foreach (var stage in endless.items)
                yield return "| Endless | " + stage.name + " | drawn each run: " + goals + " |";
        }
        if (ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_7") is { } car)
            yield return "| Career, car chapter | " + car.LevelName + " | " + Plain(MissionTaskText.Describe(car)) + " |";
    }
}
