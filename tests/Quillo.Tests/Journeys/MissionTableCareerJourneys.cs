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
/// The first chapter's races in the mission table: each won within three tries by the test driver, Rush Hour lost by a
/// player who never steers, the head-on sprint outlived by a player who never dodges.
/// </summary>
public sealed class MissionTableCareerJourneys : MissionTableJourneyTest
{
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
        var lost = Rows.Where(r => r.Mode.StartsWith("Career, chapter 1 race", StringComparison.Ordinal) && !r.Won).ToList();
        Assert.True(lost.Count == 0, "lost in three tries: " + string.Join("; ", lost.Select(r => r.Name + " (" + r.Detail + ")")));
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
        Rows.Add(new Row("Career, chapter 1 race 5, never steered", level.LevelName, MissionTaskText.Describe(level), false, 1,
            (Shows("DEFEAT") ? "lost" : FindButton("GIVE UP") != null ? "wrecked" : "not finished in 5 minutes") + ", furthest from the road's line "
            + worst.ToString("0", CultureInfo.InvariantCulture) + " m", "not won"));
        WriteTable();
    }

    // Let go of the steering with the nitro held, the car should keep within a metre of its lane all race on the lane
    // hold alone: through the bends, off the barrel-roll jump and through the tight bend by the line, where it is eased
    // to a speed the tyres can hold. What the rivals do to it is fair play and not the hold's: a knock from a rival
    // alongside or a rocket's hit, the lane is read again two seconds after; wrecked by their rockets and poison, the
    // player takes the free revive once; past the line the game straightens the wheels for the roll-out.
    // Where it stands, in its lane 5 m left of the middle (worst from the middle, laps 1/2): the right-hand bend that
    // ends at 720 m, on the outside, 5.6/5.5 m (7.3/6.0 while the hold steered the car's nose, not its way: the tyres'
    // slide carried it wide, and a cone's knock at 702 m took it out to 7.3 m); the left-hand bends at 320, 982 and
    // 1203 m 5.8/5.7, 5.2/5.2 and 5.7/5.6 m; nowhere else past 5.8 m. The level's cones (700 m) and barricade
    // (2,050 m) stand in this lane: a car let go runs into them.
    [Fact]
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
        var sinceKnock = 0;
        var revives = 0;
        var lastHealth = 0f;
        Steering = () => 0;
        try
        {
            Assert.True(Drive(() =>
            {
                // Wrecked by the rivals' rockets and poison (the car never fires back), the player takes the free
                // revive once, as a player would, and the race goes on.
                if (revives == 0 && FindButton("REVIVE FREE") != null)
                {
                    Click("REVIVE FREE");
                    revives++;
                    sinceKnock = 0;
                    return false;
                }
                if (PlayerCar()?.gameObj.goTransform is { } car && Contexts.backEnd.hasTrack && Contexts.backEnd.track.track is { } road)
                {
                    if (Quillo.Features.Driving.CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, car.position))
                    {
                        if (off++ == 0)
                            firstOff = road.FindNearestDistance(car.position, out _).ToString("0", CultureInfo.InvariantCulture) + " m at "
                                + (PlayerCar()!.vehicle.controller?.Rigid?.velocity.Length() ?? 0f).ToString("0", CultureInfo.InvariantCulture) + " m/s, " + car.position;
                    }
                    var lane = MathF.Abs(Quillo.Features.Driving.HoldRoadHeadingSystem.Lane(road, car.position));
                    // A rival's knock is fair play: the lane is read once no rival has been alongside and no rocket has
                    // hit for two seconds, and only up to the line (past it the game straightens the wheels for the roll-out).
                    var health = PlayerCar()!.hasHealth ? PlayerCar()!.health.value : 0f;
                    if (Rivals().Any(r => r.gameObj.goTransform is { } rival && Vector3.Distance(rival.position, car.position) < Alongside)
                        || health < lastHealth)
                        sinceKnock = 0;
                    lastHealth = health;
                    if (sinceKnock++ < 120 || Contexts.game.isFinishRace)
                        lane = 0f;
                    if (lane > worst)
                    {
                        worst = lane;
                        worstAt = road.FindNearestDistance(car.position, out _);
                    }
                }
                return FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null;
            }, 60 * 60 * 5), "the race did not end in five minutes: " + CarState());
            Assert.True(Contexts.game.isFinishRace && FindButton("GIVE UP") == null, "the let-go car never reached the finish: " + Screen + "; " + CarState());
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

    // Closer than this (m, centre to centre) a rival is alongside: a knock is its doing, not the lane hold's.
    private const float Alongside = 8f;

    private IEnumerable<GameEntity> Rivals() =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Player)).GetEntities(new List<GameEntity>());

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
        Rows.Add(new Row("Career, chapter 1 race 6, never dodged", level.LevelName, MissionTaskText.Describe(level), false, 1,
            "the first van's hit took " + vans[0].ToString("0", CultureInfo.InvariantCulture) + " of " + player.health.maxValue.ToString("0", CultureInfo.InvariantCulture) + " health; the car drove on", "outlived the first van"));
        WriteTable();
    }
}
