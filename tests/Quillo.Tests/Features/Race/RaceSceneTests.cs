/*
 * Loads level scenes in a running game and checks what the race controller has set up and how the
 * race then reacts. A test starts the game, loads a scene and waits until the controller reports
 * itself initialised; most do this through OpenRace, while the test that picks its own mission
 * must store that mission before the load. From there they read the controller's system lists and
 * the entities in the shared contexts, or change a state, a flag or an entity directly. Reactions
 * carried out by systems show only after frames have run, so the order of change, frames and
 * assertion matters.
 */
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Shared.Rules.Generation;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Arena;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Race;

namespace Quillo.Tests.Features.Race;

/// <summary>A first-chapter level opened as a race: its controller builds the feature tree, the car and the camera.</summary>
public sealed class RaceSceneTests : GameTest
{
    /// <summary>
    /// Asked of GameController at each use and not stored, so a test reads the contexts of the game
    /// running at that moment.
    /// </summary>
    private global::Contexts Contexts => GameController.Contexts;

    /// <summary>
    /// The game must be started before the scene is loaded. The controller is looked up straight
    /// after the load, with no frame between, and its set-up is then given a short limit to finish,
    /// so callers get a controller whose lists and track can be read.
    /// </summary>
    private RaceController OpenRace(string scene = "Level_Desert")
    {
        StartGame();
        SceneManager.LoadScene(scene);
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        return controller;
    }

    /// <summary>
    /// Lists the direct members in order, joined by commas: a feature by its given name, any other
    /// system by its type name. Nested features are not opened, so each level of the tree needs a
    /// call of its own.
    /// </summary>
    private static string Names(Systems list)
    {
        var names = new List<string>();
        foreach (var member in list.Members)
            names.Add(member is Feature feature ? feature.name : member.GetType().Name);
        return string.Join(",", names);
    }

    /// <summary>
    /// Both missions must end up with a track, and the controller must keep the very config
    /// instance that was stored, not an equal one or a replacement.
    /// </summary>
    [Theory]
    [InlineData("Config/Levels/CNFLevel_1_1")]
    [InlineData("Config/Levels/CNFLevel_1_3")] // asks for a layout the scene is not built with
    public void A_level_races_on_a_track_even_when_it_asks_for_a_layout_its_scene_lacks(string path)
    {
        StartGame();
        var level = Quillo.Shared.Config.ConfigAssets.Load<Quillo.Shared.Config.SCRLevelConfig>(path)!;
        // Stored before the scene load, because the controller is expected to take its level
        // config from here while it sets up.
        Contexts.global.ReplaceMissionAndSave(level, new ProgressCokies.Level());
        SceneManager.LoadScene(level.sceneName);
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        Assert.Same(level, controller.levelConfig);
        Assert.True(Contexts.backEnd.hasTrack);
        Assert.Same(controller.Track, Contexts.backEnd.track.track);
        // Needed beside the check above, which would also pass if both references were null.
        Assert.NotNull(controller.Track);
    }

    // A level opened from the command line is a real race: one of the career's missions on that level, with its task
    // on the race and its rivals on the grid.
    [Theory]
    [InlineData("Level_Desert")]
    [InlineData("Level_City")]
    [InlineData("Level_Snow")]
    public void A_level_opened_on_its_own_races_a_mission_of_that_level_with_its_task_and_rivals(string scene)
    {
        // No mission is stored beforehand, so the config checked below is one the game chose for
        // the scene by itself and put into the global context.
        var controller = OpenRace(scene);
        var level = Assert.IsType<Quillo.Shared.Config.SCRLevelConfig>(controller.levelConfig);
        Assert.Equal(scene, level.sceneName);
        Assert.Same(level, Contexts.global.missionAndSave.config);
        // Task and rivals may appear after the controller's set-up is done, so they are waited for
        // together.
        Assert.True(RunUntil(() => Contexts.game.hasTaskValues && Contexts.game.GetGroup(GameMatcher.EnemyVehicle).count > 0, 600),
            "the level raced without its task or its rivals");
        Assert.Equal(level.TaskValues[0].task, Contexts.game.taskValues.tasksValues![0].task);
        Assert.DoesNotContain(Sink.Entries, e => e.Level >= Quillo.Engine.Logging.LogLevel.Error);
    }

    /// <summary>
    /// Order in these lists is order of execution, so the test pins names and positions; a system
    /// added before a checked index shifts it and the numbers here must follow.
    /// </summary>
    [Fact]
    public void The_race_tree_nests_the_race_features_in_start_and_the_gameplay_in_other()
    {
        var controller = OpenRace();

        Assert.Same(controller, RaceController.Instance);
        Assert.Equal("Game", Names(controller.systems!));
        var game = (GameFeature)controller.gameSystems!;
        var order = Names(game);
        // IndexOf gives -1 when the run of names is missing and 0 when it opens the list; above 0
        // demands that it is present, unbroken and preceded by something.
        Assert.True(order.IndexOf("PlayerChangeControlSystem,Start,Other,StartSystem", StringComparison.Ordinal) > 0, order);
        Assert.EndsWith("DeathHeightSystem,Teardown", order);
        var start = (Feature)game.Members[5];
        Assert.Equal("Race None Pause,Race", Names(start));
        Assert.Equal("Gameplay", Names((Feature)game.Members[6]));
        Assert.Equal("Teardown system", Names((Feature)game.Members[^1]));
        Assert.Equal(new[] { "Gameplay", "Race" }, controller.PauseControllers.Select(f => f.strName));
        Assert.Equal("SlowRigidInitSystem,PlayerNitroSlowSystem,SlowRigidSystem,RotateCarSystem", Names(controller.fixedSystems!));
        // The gameplay list nests the ultimates at its fiftieth place.
        var gameplay = (Feature)controller.gamePlaySystems!;
        Assert.Equal("UltimatesFeature", ((Feature)gameplay.Members[49]).name);
        Assert.Equal("RageUseSystem", gameplay.Members[48].GetType().Name);
    }

    /// <summary>
    /// Five frames are run first, so the car and cameras are checked after the systems have had
    /// their turn.
    /// </summary>
    [Fact]
    public void The_player_car_stands_on_the_road_left_of_the_start_with_its_camera_following()
    {
        OpenRace();
        Frames(5);

        var cars = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.GameObj));
        Assert.Equal(1, cars.count);
        var car = cars.GetSingleEntity()!;
        var start = Contexts.game.GetGroup(GameMatcher.Start).GetSingleEntity()!.start;
        // The cross product with up points left: for a direction of (0, 0, 1) it is (-1, 0, 0), so
        // the car is expected 5 units towards negative X. The height is left out of the comparison
        // below.
        var expected = start.position + 5f * Vector3.Cross(start.direction, Vector3.UnitY);
        var at = car.gameObj.goTransform!.position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(expected.X, expected.Z)) < 0.5f, $"car at {at}, expected {expected}");
        // For unit vectors a dot product above 0.95 means the car faces within about 18 degrees of
        // the start direction.
        Assert.True(Vector3.Dot(car.gameObj.goTransform.forward, start.direction) > 0.95f);
        Assert.Equal(car.health.maxValue, car.health.value);
        Assert.True(car.nitro.MaxCapacity > 0f);

        var rigs = Contexts.game.GetGroup(GameMatcher.VirtualCamera);
        Assert.Equal(1, rigs.count);
        var rig = rigs.GetSingleEntity()!.virtualCamera;
        Assert.Same(car.gameObj.goTransform, rig.cam!.follow);
        Assert.Same(car.gameObj.goTransform, rig.nitroCam!.lookAt);
        Assert.Equal(2, rig.velCams!.Count);
    }

    /// <summary>
    /// Listeners are added after the race is open, so commands from its set-up are not recorded.
    /// Each state then gets a frame of its own, letting the systems answer it before the next
    /// replaces it. The lists are compared whole, so an extra, missing or reordered command fails.
    /// </summary>
    [Fact]
    public void Game_states_become_music_and_pause_commands_and_focus_loss_pauses_except_on_the_briefing()
    {
        var controller = OpenRace();
        // The sound list carries the commands out within the frame; what was asked for is seen as it arrives.
        var settings = new List<AudioSettingComponent.ETypeAudioSetting>();
        var music = new List<AudioManagerComponent.ETypePlaySound>();
        Contexts.sound.GetGroup(SoundMatcher.AudioSetting).OnEntityAdded += (_, e, _, _) => settings.Add(e.audioSetting.globalSoundSetting);
        Contexts.sound.GetGroup(SoundMatcher.AudioManager).OnEntityAdded += (_, e, _, _) => music.Add(e.audioManager.typePlay);

        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Frames(1);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Pause);
        Frames(1);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Race);
        Frames(1);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Finish);
        Frames(1);
        Assert.Equal(new[] { AudioSettingComponent.ETypeAudioSetting.PauseAll, AudioSettingComponent.ETypeAudioSetting.ResumeAll }, settings);
        Assert.Equal(new[] { AudioManagerComponent.ETypePlaySound.ResumeOrStart, AudioManagerComponent.ETypePlaySound.StopDamping }, music);

        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Briefing);
        // No frame runs between the focus change and the check, so the state must be right as soon
        // as SetFocus returns.
        Engine.SetFocus(false);
        Assert.Equal(GameStateComponent.eGameState.Briefing, Contexts.global.gameState.state);

        // Focus is given back first, so that the next call is again a loss of focus.
        Engine.SetFocus(true);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Race);
        Engine.SetFocus(false);
        Assert.Equal(GameStateComponent.eGameState.Pause, Contexts.global.gameState.state);
    }

    [Fact]
    public void Pool_spawns_wait_for_the_scene_load_and_stop_at_the_finish_and_the_scene_end()
    {
        var controller = OpenRace();
        Assert.NotNull(GenerationEventInPool.GenerateDelegate);

        // The flag is set by hand and the controller's handler called directly, so the count shows
        // that handler's decision alone.
        Contexts.game.isFinishRace = true;
        var generator = new SceneObject("Generator").AddComponent<CountingGenerator>();
        controller.GenerationEvent(generator);
        Assert.Equal(0, generator.Count);

        SceneManager.LoadScene("Empty");
        Frames(2);
        // The delegate is static and would outlive the scene, leaving later spawn requests with a
        // handler from a race that is gone.
        Assert.Null(GenerationEventInPool.GenerateDelegate);
    }

    [Fact]
    public void A_wrecked_rivals_fuel_tank_blows_a_moment_after_the_wreck_where_the_car_was()
    {
        OpenRace();
        var group = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.GameObj));
        Assert.True(RunUntil(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 1200), "the race never started");
        Assert.True(group.count > 0, "no rival on the grid");
        var rivals = group.GetEntities(new List<GameEntity>());
        var rival = rivals[0];
        var tank = rival.gameObj.go!.GetComponentInChildren<GenerationEventInPool>(true)!;
        // With a single rival this is the same tank as the first, which is why the last check is
        // conditional.
        var other = rivals[^1].gameObj.go!.GetComponentInChildren<GenerationEventInPool>(true)!;
        rival.isDead = true;
        // Taken at the moment of the wreck, since the car can still move before the tank blows.
        var at = tank.transform.position;
        // Turns the delay into frames, cut to a whole number, and checks six frames either side: a
        // delay of 120 frames gives nothing at 114 and a blast by 126.
        var frames = (int)(Quillo.Features.Rivals.CreateEnemySystem.FuelTankDelay / Frame);
        Frames(frames - 6);
        Assert.Null(tank.LastSpawned);
        Frames(12);
        Assert.True(tank.LastSpawned is { activeInHierarchy: true }, "the tank never blew");
        // Where the wreck came to rest, a car's length at most from where it was hit.
        Assert.True(System.Numerics.Vector3.Distance(at, tank.LastSpawned.transform.position) < 4f);
        if (other != tank)
            Assert.Null(other.LastSpawned);
    }

    /// <summary>
    /// Counts requests in place of carrying them out, as the override does not call the base
    /// method.
    /// </summary>
    private sealed class CountingGenerator : GenerationEventInPool
    {
        public int Count;
        public override void GenerRequest() => Count++;
    }
}
