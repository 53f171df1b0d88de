/*
 * Drives a player round a loop circuit with the track, finish, reward, sound and report systems
 * stepping in a fixed order. The constructor builds the whole race: line markers, level and save
 * record, the player between two rivals, and then the start systems, whose results the per-frame
 * list works on. Tests call DriveTo to move the player and read the outcome from the contexts and
 * the stored progress. The last two tests use fresh contexts and only CheckFinishSystem, so the
 * prepared race does not affect them.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Features.Race;

/// <summary>
/// A two-lap race on a loop: the player drives the centreline with the track systems running, crosses the line
/// on the last lap, and the result goes into the stored progress once.
/// </summary>
public sealed class RaceFinishTests : RulesTest
{
    /// <summary>
    /// The line lies 40 along the route, ahead of the player's start at 5, so it is crossed once on
    /// the first lap without ending the race.
    /// </summary>
    private const float LineDistance = 40f;
    private const float StepLength = 1f;

    private readonly ProgressFixture _progress;
    private readonly WaypointCircuit _circuit;
    private readonly SCRLevelConfig _level;
    /// <summary>
    /// The same record is handed over as the mission's save, so the tests see directly what the
    /// result systems write into it.
    /// </summary>
    private readonly ProgressCokies.Level _record;
    private readonly GameEntity _player;
    private readonly SceneObject _playerObject;
    private readonly List<ISystem> _frame;
    private readonly TaskTrackSystem _tasks;
    /// <summary>
    /// Route distance covered since the circuit's start. It keeps growing from lap to lap and is
    /// not reset at the line.
    /// </summary>
    private float _driven;

    public RaceFinishTests()
    {
        // Opened once the base has made the engine (a field's initialiser would run first), so the stored progress is
        // this engine's game's, whatever an earlier test on this thread left current.
        _progress = new ProgressFixture();
        _record = ProgressCokies.MainMissionsData.GetLevel(0);
        _circuit = Loop(120f, 90f);
        Contexts.backEnd.ReplaceTrack(_circuit);
        // The start and finish are found by tag, so both markers must stand in the scene before
        // SetRaceStartSystem is initialised.
        new SceneObject("StartLine") { tag = SetRaceStartSystem.StartTag }.transform.position = _circuit.GetRoutePosition(0f);
        var finish = new SceneObject("FinishLine") { tag = SetRaceStartSystem.FinishTag };
        finish.transform.position = _circuit.GetRoutePosition(LineDistance);

        _level = new SCRLevelConfig { laps = 2, winXp = 7, sceneName = "RulesLoop" };
        // Second place is good enough for this task. The player finishes behind one rival, so the
        // task is won and pays its 50 coins.
        _level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.FinishPosition, needValue = 2f, coinsReward = 50 });
        Contexts.global.ReplaceMissionAndSave(_level, _record);
        Contexts.global.ReplaceMainMission(0);

        _playerObject = new SceneObject("Player");
        _driven = 5f;
        _playerObject.transform.position = _circuit.GetRoutePosition(_driven);
        var tracker = _playerObject.AddComponent<WaypointProgressTracker>();
        tracker.circuit = _circuit;
        _player = Contexts.game.CreateEntity();
        _player.AddGameObj(_playerObject, _playerObject.transform);
        _player.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        _player.isPlayer = true;
        _player.AddWaypointTracker(tracker);
        _player.AddCarPosition(0f, -1, 1);
        // One rival is placed far beyond the whole race and the other just ahead of the player's
        // start. The player passes the near one and never the far one, and so runs second.
        Rival(5000f);
        Rival(10f);

        var host = new SceneObject("Host").AddComponent<Host>();
        _tasks = new TaskTrackSystem(Contexts);
        new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, _level.TaskValues, host).Initialize();
        // This creates the finish entity that the finish check and the tests rely on.
        new SetRaceStartSystem(Contexts, _level).Initialize();
        var checkFinish = new CheckFinishSystem(Contexts);
        checkFinish.Initialize();
        // The countdown is over.
        Contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        // Thirty coins count as already collected, which gives the payout a part that comes from
        // neither place nor task.
        Contexts.game.ReplaceCollectedCoins(0, 30, 0f);

        // Order matters here: progress and places are worked out before the finish check, and the
        // result, its sounds and its report follow the finish, so that each system reads values
        // from the same frame.
        _frame = new List<ISystem>
        {
            new TimerThreadSystem(Contexts),
            new CarPositionSystem(Contexts), new WayPointProgressSystem(Contexts), new PositionCarSystem(Contexts),
            new PlayerPlaceMirror(Contexts), checkFinish,
            new TimerSystem(Contexts), new FinishRaceSystem(Contexts, Quillo.Game.QuilloGame.Current),
            _tasks, new CheckWinStarOrCupSystem(Contexts), new CheckTaskFinishSystem(Contexts, Quillo.Game.QuilloGame.Current),
            new FinishBrakeSoundSystem(Contexts), new LogResultSystem(Contexts, Quillo.Game.QuilloGame.Current), new WinLoseSoundSystem(Contexts),
        };
        // One frame is run up front so that progress and places are filled in before a test reads
        // them.
        RunFrame();
    }

    protected override void OnDispose() => _progress.Dispose();

    private void RunFrame() => Step(_frame.ToArray());

    private void Rival(float progress)
    {
        var rival = Car(Vector3.Zero, name: "Rival");
        rival.AddCarPosition(progress, 0, 1);
    }

    /// <summary>
    /// Moves at most one unit per frame, so the tracker follows the route and the line is not
    /// jumped over. From 5 to 60 this takes 55 frames, and a target already reached runs none.
    /// </summary>
    private void DriveTo(float target)
    {
        while (_driven < target)
        {
            _driven = MathF.Min(target, _driven + StepLength);
            _playerObject.transform.position = _circuit.GetRoutePosition(_driven);
            RunFrame();
        }
    }

    [Fact]
    public void The_race_ends_past_the_line_on_the_last_lap_and_its_result_is_stored_once()
    {
        var finish = Contexts.game.GetGroup(GameMatcher.Finish).GetSingleEntity()!.finish;
        Assert.InRange(finish.position.X, LineDistance - 1f, LineDistance + 1f);
        // The finish keeps two distances: X is the line itself, and Y is where a two-lap race
        // ends, one full lap further on.
        Assert.Equal(finish.position.X + _circuit.FullDistance, finish.position.Y, 3);
        var moneyBefore = ProgressCokies.ShopData.Money;
        var starsBefore = ProgressCokies.ProgressData.Stars;

        // Over the line on the first lap: the race goes on.
        DriveTo(LineDistance + 20f);
        Assert.False(Contexts.game.isFinishRace);
        // Stopping two units short shows that the last lap alone is not enough and that the line
        // must be passed.
        DriveTo(finish.position.Y - 2f);
        Assert.False(Contexts.game.isFinishRace);
        Assert.Equal(2, _player.position.position);

        DriveTo(finish.position.Y + 3f);
        Assert.True(Contexts.game.isFinishRace);
        Assert.True(_player.isFinished);
        // The finish place comes from a counter that hands out 1 to the first car it registers and
        // then stands at 2. It is separate from the running place, which is 2 and is the one the
        // result below reports.
        Assert.Equal(1, _player.currectFinishPosition.finishPosition);
        Assert.Equal(2, Contexts.temporary.seasonFinishPosition.position);

        Assert.True(Contexts.game.checkWinStarOrCup.win);
        var result = Contexts.game.completeTask;
        Assert.Equal((true, 2, 200, 50, 7, true),
            (result.winStar, result.finishPosition, result.rewardFinishPosition, result.rewardTaskComplete, result.winXp, result.firstPlay));
        Assert.True(_record.won);
        Assert.Equal(1, _record.stars);
        // The payout is 30 collected coins, 200 for second place and 50 for the task, 280 in all.
        Assert.Equal(moneyBefore + 30 + 200 + 50, ProgressCokies.ShopData.Money);
        Assert.Equal(starsBefore + 7, ProgressCokies.ProgressData.Stars);

        // Driving on, and the finish flag raised again, pay nothing more.
        DriveTo(finish.position.Y + 60f);
        // Raising the flag by hand imitates a second finish signal, and the stored money and stars
        // must not move.
        Contexts.game.isFinishRace = true;
        RunFrame();
        Assert.Equal(moneyBefore + 280, ProgressCokies.ShopData.Money);
        Assert.Equal(starsBefore + 7, ProgressCokies.ProgressData.Stars);
        Assert.Equal(GameStateComponent.eGameState.Finish, Contexts.global.gameState.state);
    }

    [Fact]
    public void The_finish_screens_come_two_seconds_after_the_result_with_the_jingle_and_the_report()
    {
        var finish = Contexts.game.GetGroup(GameMatcher.Finish).GetSingleEntity()!.finish;
        DriveTo(finish.position.Y + 1f);
        var showFinish = Contexts.ui.GetGroup(UiMatcher.ShowFinish);
        var sounds = Contexts.sound.GetGroup(SoundMatcher.AudioManager);

        var frames = 0;
        // Frames are counted from just past the finish. The limit of 500 ends the loop if the
        // screen never comes, and the range check then fails.
        while (showFinish.count == 0 && frames < 500)
        {
            RunFrame();
            frames++;
        }
        Assert.InRange(frames * Frame, 1.9f, 2.1f);
        Assert.Equal(1, showFinish.count);
        RunFrame();

        var actions = new List<Audio.Action>();
        foreach (var sound in sounds.GetEntities(new List<SoundEntity>()))
            actions.Add(sound.audioManager.audioAction);
        // The lists are compared in order, so the finish voice, the brake and the win jingle must
        // come one after another. Second place still gets the win jingle because the task was met.
        Assert.Equal(new[] { Audio.Action.VoiseFinishSound, Audio.Action.FinishBrake, Audio.Action.WinRace }, actions);
        Assert.Equal(new[]
        {
            "firebase Career_Progress_1_0",
            "event Missions Main Result: Win=Level 001",
            "progress Level_main=Level 001",
            "status missions_main_result: Win",
            "firebase Velnora_Race_Finish",
            "firebase finish_race",
        }, Analytics.Lines);
        Assert.True(ProgressCokies.ProgressData.raceTutorial.finishFirstRace);
    }

    [Fact]
    public void A_replayed_win_pays_nothing_but_still_reports_its_place()
    {
        // The record is marked as won before the finish, which is what makes the result count as a
        // replay.
        _record.won = true;
        _record.stars = 1;
        var moneyBefore = ProgressCokies.ShopData.Money;
        var finish = Contexts.game.GetGroup(GameMatcher.Finish).GetSingleEntity()!.finish;
        DriveTo(finish.position.Y + 1f);

        var result = Contexts.game.completeTask;
        // The result still names 200 for the place, but firstPlay is false and nothing is paid,
        // not even the 30 collected coins.
        Assert.Equal((true, 2, 200, 0, 0, false),
            (result.winStar, result.finishPosition, result.rewardFinishPosition, result.rewardTaskComplete, result.winXp, result.firstPlay));
        Assert.Equal(moneyBefore, ProgressCokies.ShopData.Money);
    }

    /// <summary>
    /// With a line at 200 and laps of 1000, three laps end at 200 + 2 * 1000 = 2200. Standing
    /// exactly on 2200 is not yet a finish, while 2200.01 is. A single lap ends at the line itself.
    /// </summary>
    [Theory]
    [InlineData(3, 1000f, 200f, 2200f, false)]
    [InlineData(3, 1000f, 200f, 2200.01f, true)]
    [InlineData(1, 1000f, 200f, 200.5f, true)]
    public void The_finish_distance_is_the_line_plus_a_lap_for_every_lap_after_the_first(int laps, float lap, float line,
        float progress, bool finished)
    {
        Assert.Equal(line + lap * (laps - 1), CheckFinishSystem.FinishDistance(line, lap, laps));
        var contexts = new Contexts();
        contexts.game.CreateEntity().AddFinish(new Vector3(line, CheckFinishSystem.FinishDistance(line, lap, laps), 0f), laps);
        var car = contexts.game.CreateEntity();
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        car.isPlayer = true;
        car.AddCarPosition(progress, 0, laps);
        // The counter starts at 3, so the finishing car must take place 3 and leave 4 for the next
        // one.
        contexts.temporary.ReplaceSeasonFinishPosition(3);

        new CheckFinishSystem(contexts).Execute();
        Assert.Equal(finished, contexts.game.isFinishRace);
        if (finished)
        {
            Assert.Equal(3, car.currectFinishPosition.finishPosition);
            Assert.Equal(4, contexts.temporary.seasonFinishPosition.position);
        }
    }

    [Fact]
    public void A_time_elimination_race_ignores_the_line()
    {
        var contexts = new Contexts();
        contexts.game.CreateEntity().AddFinish(new Vector3(10f, 10f, 0f), 1);
        // The car is at 500 with the finish at 10, so an ordinary race would be over. Only this
        // task keeps the finish flag down.
        contexts.game.ReplaceGameTask(new List<ETypeTask> { ETypeTask.TimeElimination });
        var car = contexts.game.CreateEntity();
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        car.isPlayer = true;
        car.AddCarPosition(500f, 0, 1);
        new CheckFinishSystem(contexts).Execute();
        Assert.False(contexts.game.isFinishRace);
    }

    /// <summary>
    /// An empty behaviour, there because StartSystem has to be given one that sits on a scene
    /// object.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }
}
