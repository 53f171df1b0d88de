using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Features.Effects;

namespace Quillo.Tests.Journeys;

/// <summary>
/// What the road itself does to a player's race: the boost strip that gives the car a burst of top speed, the roadside camera
/// over a jump, the confetti at the line after a win; on the city's branch road, rivals that turn into it at the fork
/// and a car that leaves it put back on the road.
/// </summary>
public sealed class RaceZoneJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static bool Racing => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race;

    private static float Along(Transform car) => Contexts.backEnd.track.track!.FindNearestDistance(car.position, out _);

    private static float Flat(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0f }, b with { Y = 0f });

    private static CameraShot? LiveShot() => EngineObject.FindObjectOfType<CameraDirector>()?.activeShot;

    [Fact]
    public void The_first_race_boosts_the_car_on_its_strip_shows_the_jump_from_the_roadside_and_fires_confetti_for_the_win()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.Equal("Level_Desert", SceneName);
        var level = LevelLoader.Load("Level_Desert");
        var strip = level.lanes.Single(l => l.kind == LaneKind.Boost);
        var jump = level.jumps.Single(j => j.camera);
        Assert.True(Drive(() => Racing, 60 * 20), "the race never got under way: " + Screen);
        var player = PlayerCar()!;
        var car = player.gameObj.goTransform!;
        var controller = player.vehicle.controller!;
        var cap = controller.maxVelConst;
        // The car carries its status-effect looks, handed the HUD's row of effect icons to light.
        Assert.True(player.hasEffects && player.effects.EffectsController is { OnPlayer: true }, "the player's car has no status-effect looks");
        Assert.Same(EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDEffecstIconController>(), player.effects.IconsController);

        var record = player.vehicle.maxVel;

        // Over the boost strip the car's top speed goes up by the strip's bonus for a burst, given once.
        Assert.True(Drive(() => Along(car) > strip.from - 20f, 60 * 60), "the car never came to the boost strip: " + CarState());
        Assert.Equal(cap, controller.maxVelConst);
        Assert.Equal(0f, controller.boostBurst);
        var peak = 0f;
        Assert.True(Drive(() => (peak = MathF.Max(peak, controller.boostBurst)) >= 0f && Along(car) > strip.to + 20f, 60 * 30), CarState());
        Assert.Equal(strip.addVelocity, peak, 3);
        Assert.Equal(record + strip.addVelocity, player.vehicle.maxVel, 3);

        // Over the jump the roadside shot takes the car, and the race camera has it back once it has landed past it.
        var roadside = SceneObject.Find(LevelRaceZones.JumpCameraName + "_" + jump.at)!.GetComponentInChildren<CameraShot>(true)!;
        Assert.False(roadside.gameObject.activeInHierarchy);
        var seen = false;
        Assert.True(Drive(() => (seen |= LiveShot() == roadside) && Along(car) > jump.at + 60f, 60 * 60),
            "the roadside shot over the jump at " + jump.at + " m was " + (seen ? "" : "never ") + "live: " + CarState());
        Assert.False(roadside.gameObject.activeInHierarchy, "the roadside shot stayed on after the jump");
        Assert.NotSame(roadside, LiveShot());
        // The burst is over well before the jump, and through the rest of the race the boost was not given again.
        Assert.Equal((cap, 0f), (controller.maxVelConst, controller.boostBurst));
        Assert.Equal(record + strip.addVelocity, player.vehicle.maxVel, 3);

        // Won: the confetti cannons by the line fire and the direction signs are down.
        var show = SceneObject.Find(LevelRaceZones.FinishShowName)!;
        var cannons = show.GetComponent<EnableObjectsAfterEndOfRace>()!.Objects!;
        Assert.All(cannons, c => Assert.False(c.activeSelf));
        var signs = show.GetComponent<DisableObjectsAterEndOfRace>()!.Objs;
        Assert.NotEmpty(signs);
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 60 * 60 * 4), "the race never ended: " + CarState());
        Assert.True(Shows("VICTORY"), Screen);
        Assert.True(RunUntil(() => cannons.All(c => c.activeSelf) && signs.All(s => !s.activeSelf), 120),
            "cannons on " + cannons.Count(c => c.activeSelf) + " of " + cannons.Count + ", signs up " + signs.Count(s => s.activeSelf));
        var confetti = cannons[0].GetComponentInChildren<Quillo.Engine.Rendering.ParticleSystem>()!;
        Assert.True(confetti.particleCount > 0, "the cannon threw no confetti");
        // It stands on the ground beside the line.
        var ground = Physics.Raycast(cannons[0].transform.position + Vector3.UnitY * 2f, -Vector3.UnitY, out var hit, 10f, LayerMask.GetMask("Ground"));
        Assert.True(ground && MathF.Abs(hit.point.Y - cannons[0].transform.position.Y) < 0.05f, "the cannon does not stand on the ground");
    }

    [Fact]
    public void In_the_city_boss_fight_a_rival_at_the_fork_turns_into_the_branch_and_a_car_driven_off_it_is_put_back_on_the_road()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player who has won the chapter's races and finished its map: the boss fight on the city's road is open.
        var config = Quillo.Shared.Config.SCRMainMissionConfig.Instance!;
        var chapter = config.GetChapter(Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;
        ProgressCokies.MainMissionsData.chapters.GetChapter(chapter.idChapter).completeChapter = true;
        foreach (var mission in chapter.missions)
        {
            var record = ProgressCokies.MainMissionsData.GetLevel(mission.idMission);
            record.isOpen = true;
            record.won = true;
        }
        Click("Career");
        Frames(20);
        RaceTheBossFight();
        Assert.Equal("Level_City", SceneName);
        var level = LevelLoader.Load("Level_City");
        var cut = level.shortcuts.Single();

        var turnIn = EngineObject.FindObjectsOfType<ChangeWaypointTrigger>(true).Single();
        var stay = int.Parse(turnIn._activationWaypoints, System.Globalization.CultureInfo.InvariantCulture);
        var turned = new List<GameEntity>();
        var armed = false;
        Contexts.game.GetGroup(GameMatcher.Waypoint).OnEntityUpdated += (_, rival, _, before, after) =>
        {
            if (((Quillo.Shared.Records.Game.WaypointComponent)before).Current?.Id == stay && ((Quillo.Shared.Records.Game.WaypointComponent)after).Current?.Id == turnIn._newNextWaypoint)
                turned.Add(rival);
        };
        Assert.True(Drive(() => Racing, 60 * 20), "the race never got under way: " + Screen);
        var player = PlayerCar()!;
        var car = player.gameObj.goTransform!;
        var waypoints = Contexts.backEnd.waypointsController.Controller!;
        var branch = waypoints.Waypoints.Where(w => w.IsShortWay).ToList();

        // Through the race's two laps, some rival at the fork is sent into the branch and is seen well down it: one
        // behind the player there takes it at the fork's waypoint, one that falls behind only past that waypoint is
        // sent in by the fork's trigger. It is looked for all race long, while the player goes down the branch too.
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Waypoint));
        var buffer = new List<GameEntity>();
        void Watch()
        {
            armed |= turnIn.gameObject.activeSelf;
            foreach (var rival in rivals.GetEntities(buffer))
                if (rival.waypoint.Current is { IsShortWay: true } && rival.hasGameObj && !turned.Contains(rival)
                    && Flat(rival.gameObj.goTransform!.position, branch[2].Position) < 12f)
                    turned.Add(rival);
        }

        // To the fork, with the rivals about; the fork's trigger is up while one of them heads down the main road.
        Assert.True(Drive(() =>
        {
            Watch();
            return Along(car) > cut.from - 70f && Along(car) < cut.from - 40f;
        }, 60 * 90),
            "the car never came to the fork: " + CarState());

        // The player takes the branch: its waypoints, one after another.
        var next = 0;
        var controller = player.vehicle.controller!;
        var braking = false;
        Steering = () =>
        {
            // A waypoint reached, or one the car has gone by (it is nearer the one after than that one is), is done with.
            while (next < branch.Count - 1 && (Flat(car.position, branch[next].Position) < 12f
                || Flat(car.position, branch[next + 1].Position) < Flat(branch[next].Position, branch[next + 1].Position)))
                next++;
            // The fork's bend is sharp: the player brakes before it and keeps to the road until the branch opens up.
            var brake = next == 0 && controller.CurrentSpeed > 10f;
            if (brake != braking)
            {
                if (brake) Input.Press(Quillo.Engine.Input.Key.S); else Input.Release(Quillo.Engine.Input.Key.S);
                braking = brake;
            }
            if (next == 0 && Along(car) < cut.from - 4f)
                return Driver.SteeringFor(player, Contexts.backEnd);
            return DriverAim.Towards(car, branch[next].Position);
        };
        // Where the branch leaves, it runs beside the main road: the ground on its right is that road. The car goes on
        // down the branch until open ground lies on its right, the ground that puts a car back.
        var verges = EngineObject.FindObjectsOfType<TRGCarRestore>(true);
        Assert.NotEmpty(verges);
        TRGCarRestore? OnTheRight(int segment) =>
            verges.FirstOrDefault(v => v.gameObject.name == LevelRaceZones.VergeName + "_" + segment + "R");
        try
        {
            Assert.True(Drive(() =>
            {
                Watch();
                return next >= 2 && OnTheRight(next - 1) != null;
            }, 60 * 30), "the car never took the branch: " + CarState());
        }
        finally
        {
            Input.Release(Quillo.Engine.Input.Key.S);
        }

        // Off the branch to that side, as a player who missed its bend would: the car is put back on the road.
        var wide = OnTheRight(next - 1)!.transform.position;
        var putBack = false;
        var last = car.position;
        Steering = () => DriverAim.Towards(car, wide);
        Assert.True(Drive(() =>
        {
            Watch();
            // A restore moves the car many metres in one step.
            putBack |= Vector3.Distance(last, car.position) > 6f;
            last = car.position;
            return putBack;
        }, 60 * 20), "the car driven off the branch was never put back: " + CarState());
        Steering = null;
        var nearest = waypoints.FindClosestWaypoint(car.position);
        Assert.True(Vector3.Distance(car.position with { Y = 0f }, nearest.Position with { Y = 0f }) < 2f, "put back off a waypoint: " + CarState());
        Assert.False(Quillo.Features.Driving.CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, car.position), "put back off the road: " + CarState());

        // The rest of the race, until a rival is seen down the branch.
        Assert.True(Drive(() =>
        {
            Watch();
            return turned.Count > 0 || !Racing;
        }, 60 * 60 * 4),
            "no rival turned into the branch; the fork's trigger was " + (armed ? "" : "never ") + "up");
        Assert.NotEmpty(turned);
    }

    [Fact]
    public void In_rush_hour_the_rivals_raise_shields_in_turn_and_the_players_shield_lasts_as_long_as_theirs()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player who has won the chapter's first four races: Rush Hour, on the city's road, is open.
        var chapter = Quillo.Shared.Config.SCRMainMissionConfig.Instance!.GetChapter(Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;
        for (var i = 0; i < 4; i++)
        {
            var record = ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission);
            record.isOpen = true;
            record.won = true;
        }
        ToTheRaceOfCareerMission("5");
        Assert.Equal("Level_City", SceneName);
        var rules = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.EnemyPowerShield)).GetSingleEntity();
        Assert.True(rules != null, "Rush Hour gives the rivals no shields");
        var shieldTime = rules!.enemyPowerShield.shieldTime;
        Assert.True(Drive(() => Racing, 60 * 20), "the race never got under way: " + Screen);
        var player = PlayerCar()!;
        Assert.Equal(shieldTime, player.shieldsSkill.ShieldDuration);

        // Each rival has the level's rhythm of its own, and raises its shield, seen round its car, for the level's time.
        var rivals = Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>());
        Assert.NotEmpty(rivals);
        Assert.All(rivals, r => Assert.True(r.hasEnemyPowerShield && r.enemyPowerShield.shieldTime == shieldTime, "a rival without the level's shield"));
        Assert.Equal(rivals.Count, rivals.Select(r => r.enemyPowerShield).Distinct().Count());
        var raised = new Dictionary<GameEntity, float>();
        var lasted = new List<float>();
        var elapsed = 0f;
        Assert.True(Drive(() =>
        {
            elapsed += Frame;
            foreach (var rival in rivals)
            {
                var up = rival.hasPowerShield && rival.enemyPowerShield.currentShield is { activeInHierarchy: true };
                if (up && !raised.ContainsKey(rival))
                    raised[rival] = elapsed;
                else if (!rival.hasPowerShield && raised.Remove(rival, out var since) && !rival.isDead)
                    lasted.Add(elapsed - since);
            }
            return lasted.Count >= 2 || !Racing;
        }, 60 * 60 * 2), "the rivals' shields: " + lasted.Count + " raised and dropped");
        Assert.True(lasted.Count >= 2, "the rivals raised " + lasted.Count + " shields: " + CarState());
        // A shield struck by the player's rocket breaks early; one left alone lasts the level's time.
        Assert.Contains(lasted, t => MathF.Abs(t - shieldTime) < 0.1f);

        // The player's own shield lasts the level's time too.
        Assert.True(player.shieldsSkill.ShieldsCount > 0, "the player has no shield to raise");
        Tap(Quillo.Engine.Input.Key.Z);
        Assert.True(RunUntil(() => player.hasPowerShield, 10), "Z raised no shield");
        Assert.Equal(shieldTime, player.powerShield.startTime);
    }
}
