/*
 * Steps the engine and the race's systems together until the finish screens are asked for, then
 * reads the outcome from the components, the stored progress and the analytics lines. The systems
 * are grouped in several features, of which the game-state check can hold two, so the clock and
 * the laps wait for the countdown while track and start-up work goes on. Within each step the
 * engine moves the cars first, the systems read the new positions next, and cleanup comes last.
 * After the finish the loop runs on for a while to show that nothing is paid or reported twice.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Progress;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Track;
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Shared.Rules;

/// <summary>
/// The first complete race, headless: a generated level, the player's car driven by the test driver past a parked
/// rival, the scene's lists as a race builds them, from the countdown to the stored result and the finish screens.
/// </summary>
public sealed class LevelRaceTests : RulesTest
{
    /// <summary>
    /// Used both as the engine's physics step and as the length of each tick, so that the two stay
    /// in step.
    /// </summary>
    private const float FixedStep = 0.02f;
    /// <summary>
    /// No countdown screen exists here; the test itself starts the race after this many seconds,
    /// which is 150 steps.
    /// </summary>
    private const float Countdown = 3f;

    [Fact]
    public void A_one_lap_race_on_a_generated_level_runs_from_the_countdown_to_the_stored_result()
    {
        using var progress = new ProgressFixture();
        Engine.Time.fixedDeltaTime = FixedStep;
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var level = new SCRLevelConfig { laps = 1, winXp = 3, sceneName = "Level_City" };
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.FinishPosition, needValue = 1f, coinsReward = 20 });
        var record = ProgressCokies.MainMissionsData.GetLevel(0);
        // The same record is given to the mission and checked at the end, so the win must be
        // written to this very object.
        Contexts.global.ReplaceMissionAndSave(level, record);
        // Main mission 0 is the one reported as Level 001.
        Contexts.global.ReplaceMainMission(0);

        var handling = CarHandlingCatalog.Get("Car_B_3");
        var start = built.Start.transform;
        // The player starts 2.5 m left of the start point, the rival 2.5 m right of it and 8 m
        // further on. The player is therefore behind at first and has to pass to finish first.
        // Both are set 0.7 m up.
        var playerCar = VehicleBuilder.Build(handling, start.position - start.right * 2.5f + new Vector3(0f, 0.7f, 0f),
            start.rotation, isPlayer: true, name: "PlayerCar");
        var steering = VehicleBuilder.AddStabilizer(playerCar, handling);
        var rivalCar = VehicleBuilder.Build(handling, start.position + start.right * 2.5f + start.forward * 8f + new Vector3(0f, 0.7f, 0f),
            start.rotation, isPlayer: false, name: "RivalCar");

        var host = new SceneObject("Host").AddComponent<Host>();
        // This group is not in the list given to the game-state check, so the track and the start
        // are set up during the countdown too.
        var raceNonPause = new Feature("RaceNonPause")
            .Add(new InitTrackSystem(Contexts, built.Circuit)).Add(new TrackPathSystem(Contexts))
            .Add(new SetRaceStartSystem(Contexts, level)).Add(new StartRaceSystem(Contexts))
            .Add(new PositionCarSystem(Contexts)).Add(new PositionDeltaSystem(Contexts)).Add(new PlayerPlaceMirror(Contexts));
        // Race and gameplay are the two lists the game-state check holds. The clock and the damage
        // sit in gameplay, so neither runs before the race state is set.
        var race = new FeatureBase("Race", null);
        race.Add(new CarPositionSystem(Contexts)).Add(new WayPointProgressSystem(Contexts)).Add(new LapSystem(Contexts))
            .Add(new CheckFinishSystem(Contexts));
        var gameplay = new FeatureBase("Gameplay", null);
        gameplay.Add(new TimerSystem(Contexts)).Add(new DamageSystem(Contexts, Quillo.Game.QuilloGame.Current)).Add(new CheckHealthSystem(Contexts))
            .Add(new DeadSystem(Contexts)).Add(new FinishRaceSystem(Contexts, Quillo.Game.QuilloGame.Current));
        // Kept out of the pause, because the tasks, the result and the wait before the finish
        // screens still have to run after the race has ended.
        var game = new FeatureBase("Game", null);
        game.Add(new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, level.TaskValues, host))
            .Add(new VehicleRaceSetSystem(Contexts)).Add(new AttachTrackerSystem(Contexts))
            .Add(new DeltaTimeSystem(Contexts)).Add(new TaskTrackSystem(Contexts))
            .Add(new CheckWinStarOrCupSystem(Contexts)).Add(new CheckTaskFinishSystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new FinishBrakeSoundSystem(Contexts)).Add(new DisabledSystem(Contexts)).Add(new DeathHeightSystem(Contexts))
            .Add(new TimerThreadSystem(Contexts)).Add(new LogResultSystem(Contexts, Quillo.Game.QuilloGame.Current)).Add(new WinLoseSoundSystem(Contexts))
            .Add(new DestroySystem(Contexts)).Add(new InitializeCleanup(Contexts));
        // The game-state check comes first, so that the pause it sets holds from the first frame.
        var scene = new Feature("Scene").Add(new GameStateChecker(Contexts, new List<FeatureBase> { race, gameplay }))
            .Add(raceNonPause).Add(race).Add(gameplay).Add(game);
        // The cars join once the scene's systems are listening, as the car creation makes them.
        var player = Entity(playerCar, isPlayer: true);
        player.AddHealth(100f, 100f);
        var rival = Entity(rivalCar, isPlayer: false);
        // Runs after both entities exist, so that initialising finds the complete field of cars.
        scene.Initialize();

        // Money and stars are read before the race, since the checks below are about what it adds.
        var money = ProgressCokies.ShopData.Money;
        var stars = ProgressCokies.ProgressData.Stars;
        var showFinish = Contexts.ui.GetGroup(UiMatcher.ShowFinish);
        var time = 0f;
        // Here -1 means not yet happened; time starts at 0, so no real moment can be mistaken for
        // it.
        var finishedAt = -1f;
        var shownAt = -1f;
        var timerAtCountdownEnd = -1f;
        // Ends when a finish screen is asked for. The 300 seconds of race time only keep a car
        // that gets stuck from looping for ever; the checks on the finish then fail.
        while (time < 300f && showFinish.count == 0)
        {
            if (timerAtCountdownEnd < 0f && time >= Countdown)
            {
                // Read before the state changes, so it shows whether the clock stood still through
                // the whole countdown.
                timerAtCountdownEnd = Contexts.game.timer.value;
                // The countdown on the screen is over.
                Contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
                // The driver joins only now, so the car stands still until the start. The tracker
                // it needs is not on the entity when the test makes it, but has been added by the
                // scene's systems by this time.
                var driver = playerCar.gameObject.AddComponent<CircuitDriver>();
                driver.circuit = built.Circuit;
                driver.tracker = player.waypointTracker.tracker;
                driver.controller = playerCar;
                driver.stabilizer = steering;
            }
            Engine.Tick(FixedStep);
            time += FixedStep;
            scene.Execute();
            scene.Cleanup();
            // Keeps the first moment only, as the flag may stay set in later steps.
            if (finishedAt < 0f && Contexts.game.isFinishRace)
                finishedAt = time;
        }
        shownAt = time;

        Assert.Equal(0f, timerAtCountdownEnd);
        Assert.True(finishedAt > Countdown, "the race never finished");
        // The screens follow the finish after about two seconds; the range leaves room for a few
        // steps either way.
        Assert.InRange(shownAt - finishedAt, 1.9f, 2.2f);
        Assert.Equal(1, showFinish.count);
        // The clock ran from the end of the countdown to the finish, and stood from then on.
        Assert.InRange(Contexts.game.timer.value, finishedAt - Countdown - 0.1f, finishedAt - Countdown + 0.1f);

        var finish = Contexts.game.GetGroup(GameMatcher.Finish).GetSingleEntity()!.finish;
        Assert.True(player.carPosition.position > finish.position.Y);
        Assert.True(player.isFinished);
        Assert.Equal(1, player.currectFinishPosition.finishPosition);
        Assert.Equal(1, player.position.position);
        Assert.Equal(2, rival.position.position);
        Assert.Equal(-1, rival.positionDelta.delta);
        Assert.Equal(GameStateComponent.eGameState.Finish, Contexts.global.gameState.state);

        var result = Contexts.game.completeTask;
        // The place pays 300 and the finish-position task 20, which together are the 320 added to
        // the money. The 3 is the level's winXp and goes to the stars.
        Assert.Equal((true, 1, 300, 20, 3, true),
            (result.winStar, result.finishPosition, result.rewardFinishPosition, result.rewardTaskComplete, result.winXp, result.firstPlay));
        Assert.True(record.won);
        Assert.Equal(money + 320, ProgressCokies.ShopData.Money);
        Assert.Equal(stars + 3, ProgressCokies.ProgressData.Stars);
        Assert.Contains("event Missions Main Result: Win=Level 001", Analytics.Lines);

        // Another 100 steps, or two seconds, with the finish still in place: a system that handled
        // the result again would pay twice or write a second line.
        for (var i = 0; i < 100; i++)
        {
            Engine.Tick(FixedStep);
            scene.Execute();
            scene.Cleanup();
        }
        Assert.Equal(money + 320, ProgressCokies.ShopData.Money);
        Assert.Single(Analytics.Lines, line => line.StartsWith("event Missions Main Result", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a race entity for a car already built. It is marked as inited last, when its object
    /// and its vehicle are in place, so a system that waits for the mark finds both.
    /// </summary>
    private GameEntity Entity(VehicleController car, bool isPlayer)
    {
        var entity = Contexts.game.CreateEntity();
        entity.isPlayer = isPlayer;
        entity.AddGameObj(car.gameObject, car.transform);
        entity.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = car });
        entity.isInited = true;
        return entity;
    }

    /// <summary>
    /// An empty behaviour on a scene object, made only because StartSystem is given one.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }
}
