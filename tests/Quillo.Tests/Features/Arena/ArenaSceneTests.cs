/*
 * Plays the arena scene through the real game. Each test starts the game, registers and loads the
 * scene, waits for its ArenaController to finish setting up, and then reads or changes entities in
 * the game's contexts. Most go through OpenFight, which also loads the HUD and waits out the
 * countdown, because the fight's systems do nothing before the race state. Tests shorten a fight
 * by dealing lethal damage or by moving the wave clock close to its end, then run frames so that
 * the systems react.
 */
using Quillo.Game.Scenes;
using Quillo.Features.Arena;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Scenes;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Hud;

namespace Quillo.Tests.Features.Arena;

/// <summary>The arena scene opened as the game opens it: its controller builds the fight, the player and the first wave.</summary>
public sealed class ArenaSceneTests : GameTest
{
    private global::Contexts Contexts => GameController.Contexts;

    /// <summary>
    /// Looks at the arena as soon as its controller is ready, without waiting for the countdown, so
    /// the cars still stand where they were placed.
    /// </summary>
    [Fact]
    public void The_arena_opens_with_the_player_on_a_start_and_the_first_wave_built_on_the_other_starts()
    {
        StartGame();
        GameSceneList.Register(GameScenes.ArenaDesert);
        SceneManager.LoadScene(ArenaScene.Names[0]);
        var controller = EngineObject.FindObjectOfType<ArenaController>()!;
        Assert.NotNull(controller.arena);
        Assert.True(RunUntil(() => controller.IsInited, 20), "the arena controller never finished its set-up");
        Frames(5);

        var game = Contexts.game;
        var player = game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.GameObj)).GetSingleEntity();
        Assert.NotNull(player);
        var start = game.GetGroup(GameMatcher.Start).GetSingleEntity()!.start;
        var at = player!.gameObj.goTransform!.position;
        // Compares on the ground plane only, so the height at which the car rests does not matter.
        Assert.True(Vector2Distance(at, start.position) < 6f, $"player at {at}, start {start.position}");

        // The player's start is taken out of the set, which leaves one fewer for the enemies.
        Assert.Equal(ArenaScene.StartCount - 1, Contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart).count);
        var first = game.arenaEnemies.waves![0].entities!;
        Assert.Equal(controller.arena!.enemiesWaves[0].enemies.Count, first.Count);
        foreach (var car in first)
        {
            Assert.False(car.isDisabled);
            Assert.True(car.hasGameObj, "a car of the first wave was not built");
            var pos = car.gameObj.goTransform!.position;
            Assert.True(Vector2Distance(pos, start.position) > 5f, "an enemy stands on the player's start");
            // The starts lie on a circle round the centre, so a car's distance from the origin
            // must match its radius within two metres.
            Assert.InRange(new System.Numerics.Vector2(pos.X, pos.Z).Length(), ArenaScene.StartRadius - 2f, ArenaScene.StartRadius + 2f);
        }
        // The second wave's cars exist from the beginning but stay disabled until their turn.
        Assert.All(game.arenaEnemies.waves[1].entities!, car => Assert.True(car.isDisabled));
        Assert.Equal(0, Sink.Count(LogLevel.Error, "There not free starts in area"));
    }

    /// <summary>
    /// Returns only when the fight is really running: set-up done, countdown over and the systems
    /// awake. Anything a test changes earlier could be missed or overwritten.
    /// </summary>
    private ArenaController OpenFight()
    {
        StartGame();
        GameSceneList.Register(GameScenes.ArenaDesert, GameScenes.ArenaHud);
        SceneManager.LoadScene(GameScenes.ArenaDesert);
        var controller = EngineObject.FindObjectOfType<ArenaController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the arena controller never finished its set-up");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 64 * 6),
            "the countdown never let the fight start");
        // The fight's systems wake the frame after the state changes.
        Frames(2);
        return controller;
    }

    private GameEntity Player => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;

    private List<GameEntity> Wave(int index) => Contexts.game.arenaEnemies.waves![index].entities!;

    // The player's hits, as a rocket of the player's would deal them.
    private void Wreck(GameEntity enemy)
    {
        // One point more than the health left is enough to kill in one hit. Naming the player as
        // the source matters, because the test counts these as the player's kills.
        enemy.DealDamage(enemy.health.value + 1f, ETypeDamage.Rocket, Player);
        Assert.True(RunUntil(() => enemy.isDead, 10), "the enemy did not die of the player's damage");
    }

    /// <summary>
    /// Fights the whole arena through. Each turn waits for its wave to be built and enabled, checks
    /// the banner, and wrecks the cars one by one, which is what brings on the next wave.
    /// </summary>
    [Fact]
    public void Waves_follow_one_another_announced_the_player_wrecks_them_and_beating_the_last_is_a_victory()
    {
        var controller = OpenFight();
        var fight = controller.arena!;
        var banner = EngineObject.FindObjectOfType<HUDWaveAnnouncement>()!;
        Assert.True(banner.Showing);
        Assert.Equal("WAVE 1/" + fight.enemiesWaves.Count, banner._text!.text);
        Assert.All(Wave(1), car => Assert.True(car.isDisabled));

        var kills = 0;
        for (var w = 0; w < fight.enemiesWaves.Count; w++)
        {
            Assert.Equal(w, Contexts.game.arenaWave.currentWave);
            // The wave number changes before its cars are ready, so wait until each is built and
            // enabled; damage dealt sooner would hit a car that is not in play.
            Assert.True(RunUntil(() => Wave(w).TrueForAll(car => car.hasGameObj && !car.isDisabled), 20), "wave " + w + " never took the field");
            if (w > 0)
            {
                Frames(2);
                Assert.True(banner.Showing);
                // Waves are shown counting from one. With three of them the banner reads WAVE 1/3,
                // WAVE 2/3 and then FINAL WAVE.
                Assert.Equal(w == fight.enemiesWaves.Count - 1 ? "FINAL WAVE" : "WAVE " + (w + 1) + "/" + fight.enemiesWaves.Count, banner._text!.text);
            }
            Assert.False(Contexts.game.isFinishRace);
            foreach (var enemy in Wave(w))
            {
                Wreck(enemy);
                kills++;
                // The count runs on across waves and is not reset when a new one starts.
                Assert.Equal(kills, (int)Contexts.game.enemiesKill.value);
            }
            Frames(2);
        }

        Assert.True(Contexts.game.isFinishRace);
        // The finish flag comes first and the task result later, so the result has to be waited
        // for.
        Assert.True(RunUntil(() => Contexts.game.hasCompleteTask, 10));
        Assert.True(Contexts.game.completeTask.winStar);
    }

    [Fact]
    public void The_last_wave_running_out_with_rivals_left_ends_the_fight_as_a_defeat()
    {
        var controller = OpenFight();
        var last = controller.arena!.enemiesWaves.Count - 1;
        var game = Contexts.game;
        // Time runs each wave down to its end: the fight only ends once the last wave's time is out too.
        for (var w = 0; w <= last; w++)
        {
            // Read again for each wave, since the value replaced in the last turn is out of date
            // by now.
            var timer = game.timeToNextWave;
            Assert.Equal(controller.arena.enemiesWaves[w].timeToNextWave, timer.timeWaves![w]);
            Assert.False(game.isFinishRace);
            if (w == last)
            {
                // The last wave's time left is on screen, said to be the last wave's: when it runs out the fight is lost.
                game.ReplaceTimeToNextWave(timer.timeWaves[w] - 61.5f, w, timer.timeWaves);
                // The first value is the time already spent, so 61.5 seconds are left. Two frames
                // later slightly less remains, and whole seconds are shown: 01:01.
                Frames(2);
                var panel = EngineObject.FindObjectOfType<HUDWaveInfo>()!;
                Assert.True(panel._timer!.gameObject.activeInHierarchy, "the last wave's countdown is hidden");
                Assert.Equal("01:01", panel._timer.text);
                Assert.True(panel._finishWindow!.activeInHierarchy);
                Assert.False(panel._nextWave!.activeInHierarchy);
            }
            // Leaves 0.05 seconds of the wave, which the eight frames below use up, so the clock
            // runs out through the game's own systems.
            game.ReplaceTimeToNextWave(timer.timeWaves[w] - 0.05f, w, timer.timeWaves);
            Frames(8);
        }

        Assert.True(game.isFinishRace);
        Assert.True(RunUntil(() => game.hasCompleteTask, 10));
        Assert.False(game.completeTask.winStar);
    }

    /// <summary>
    /// Puts the car ten metres from the wall and follows its distance frame by frame. It must get
    /// close, then move away again before it has stood long enough for the restore button.
    /// </summary>
    [Fact]
    public void A_car_driven_nose_first_into_the_arena_wall_backs_off_by_itself_before_the_way_back_is_offered()
    {
        OpenFight();
        // The rivals kept out of the way: the wall alone stops the car.
        foreach (var wave in Contexts.game.arenaEnemies.waves!)
            foreach (var rival in wave.entities!)
                rival.isDisabled = true;
        var car = Player;
        var body = car.vehicle.controller!.Rigid!;
        var wall = ArenaScene.FloorSize / 2f - 1f;
        // Ten metres short of the north wall, facing straight at it, driving itself on.
        body.position = new System.Numerics.Vector3(0f, body.position.Y, wall - 10f);
        // The identity rotation faces along positive Z, towards the wall, and the zero speed
        // leaves the approach to the car's own drive.
        body.rotation = System.Numerics.Quaternion.Identity;
        body.velocity = System.Numerics.Vector3.Zero;
        var restoreAfter = Quillo.Shared.Config.SCRGameConfig.Instance!.timeShowRestoreButton;
        var closest = float.MaxValue;
        // How long the car had stood when it first backed off: nosing in again afterwards, it stays stuck and the
        // way back is offered then, but not before it has backed off once by itself.
        float? stoodWhenBackingOff = null;
        for (var f = 0; f < 60 * 6 && stoodWhenBackingOff == null; f++)
        {
            Frames(1);
            var z = body.position.Z;
            closest = MathF.Min(closest, wall - z);
            // Backing off means having come within 4 metres and then being over 1.5 metres further
            // away than the closest point: closest 2, now 3.6 counts. The first condition keeps
            // the ten metre start from counting. A car without a stop record has stood for no
            // time.
            if (closest < 4f && wall - z > closest + 1.5f)
                stoodWhenBackingOff = car.hasTimeStop ? car.timeStop.timeCarStop : 0f;
        }
        Assert.True(closest < 4f, "the car never reached the wall: it stopped " + closest + " m short");
        // Checked before the time, because comparing a missing value gives false and the next
        // message would then blame the wrong thing.
        Assert.True(stoodWhenBackingOff != null, "the car stayed on the wall");
        Assert.True(stoodWhenBackingOff < restoreAfter, "the car stood " + stoodWhenBackingOff + " s on the wall before it backed off: the way back was offered first");
    }

    [Fact]
    public void A_wrecked_player_loses_the_fight()
    {
        OpenFight();
        // The damage comes from a rival of the first wave, so the player dies as in a real fight;
        // the defeat is then worked out by the running systems.
        Player.DealDamage(Player.health.value + 1f, ETypeDamage.Ram, Wave(0)[0]);

        Assert.True(RunUntil(() => Contexts.game.hasCompleteTask, 64 * 30), "the fight never ended after the player was wrecked");
        Assert.False(Contexts.game.completeTask.winStar);
        Assert.True(Player.isDead);
    }

    // A fight after a race reads its own task: the task line of its HUD and of its result window is the fight's,
    // also when the scene fights its own fight because the mission record still holds the race.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_opened_after_a_race_tracks_its_own_task_not_the_races(bool recordIsTheFight)
    {
        StartGame();
        LoadRace("Config/Levels/CNFLevel_1_2");
        // Only this case writes the arena into the mission record. In the other the record still
        // holds the race, and the controller has to find the arena's fight by itself.
        if (recordIsTheFight)
            Contexts.global.ReplaceMissionAndSave(ArenaScene.FindArenaConfig(Quillo.Game.QuilloGame.Current, GameScenes.ArenaDesert)!, new ProgressCokies.Level { isOpen = true });
        GameSceneList.Register(GameScenes.ArenaDesert, GameScenes.ArenaHud);
        SceneManager.LoadScene(GameScenes.ArenaDesert);
        var controller = EngineObject.FindObjectOfType<ArenaController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the arena controller never finished its set-up");
        var arena = controller.arena!;
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 64 * 6),
            "the countdown never let the fight start");
        Frames(2);

        var tasks = Contexts.game.taskValues.tasksValues!;
        // Compares the tasks pair by pair and in order, so a race task left over or added would
        // fail.
        Assert.Equal(arena.TaskValues.Select(t => (t.task, t.needValue)), tasks.Select(t => (t.task, t.needValue)));

        // Lost on time, its result window's task line is the fight's too.
        var game = Contexts.game;
        var last = arena.enemiesWaves.Count - 1;
        // Runs the clock out wave by wave, as the fight ends only when the last one is over.
        for (var w = 0; w <= last; w++)
        {
            var timer = game.timeToNextWave;
            game.ReplaceTimeToNextWave(timer.timeWaves![w] - 0.05f, w, timer.timeWaves);
            Frames(8);
        }
        // The pattern is false while there is no window, no task block or an inactive kill line,
        // so the wait covers both the window opening and its line being filled.
        Assert.True(RunUntil(() => EngineObject.FindObjectOfType<HUDFinishWindow>() is { _tasks._killEnemies.Active: true }, 64 * 30),
            "the fight's result window shows no kill task");
        var line = EngineObject.FindObjectOfType<HUDFinishWindow>()!._tasks!._killEnemies.valueText!.text;
        // The needed count is formatted with the HUD's own number helper, so the check follows
        // whatever form the screen uses.
        Assert.Contains(HudText.Number((int)arena.TaskValues[0].needValue), line);
    }

    // The fight removes the lights it did not bring a couple of frames in, as a race does; the arena's own sun stays.
    [Fact]
    public void The_arena_is_lit_by_its_own_sun_from_the_countdown_into_the_second_wave()
    {
        // This backend stands in for drawing, and its last lighting can be read back. The module
        // is added before the scene opens, so it is there for the whole fight.
        var backend = new Quillo.Engine.Rendering.NullRenderBackend();
        Engine.AddModule(new Quillo.Engine.Rendering.RenderModule(backend));
        OpenFight();

        void Lit(string when)
        {
            var suns = EngineObject.FindObjectsOfType<Quillo.Engine.Rendering.Light>()
                .Where(l => l.gameObject.activeInHierarchy && l.enabled && l.type == Quillo.Engine.Rendering.LightType.Directional).ToList();
            // Exactly one active directional light may remain: none would leave the arena unlit,
            // and a second would be one the fight failed to remove.
            var sun = Assert.Single(suns);
            Assert.Equal("Arena", sun.transform.root.name);
            var lighting = backend.LastLighting;
            // Finding the sun in the scene is not enough: the direction and colour that reached
            // the backend must be that sun's own. The direction gets a small tolerance for
            // rounding.
            Assert.True(System.Numerics.Vector3.Distance(sun.transform.forward, lighting.SunDirection) < 1e-4f,
                "the arena is lit from elsewhere " + when + ": " + lighting.SunDirection);
            Assert.Equal(sun.color, lighting.SunColor);
        }

        // Waits well past the first frames, in which lights from elsewhere are removed.
        Frames(60);
        Lit("as the fight starts");
        foreach (var enemy in Wave(0))
            Wreck(enemy);
        // Wrecking the first wave brings on the second, index 1. The light is then checked again,
        // after sixty more frames.
        Assert.True(RunUntil(() => Contexts.game.arenaWave.currentWave == 1, 60), "the second wave never came");
        Frames(60);
        Lit("in the second wave");
    }

    /// <summary>
    /// Distance on the ground plane: X and Z only, with the height dropped.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new System.Numerics.Vector2(a.X, a.Z), new System.Numerics.Vector2(b.X, b.Z));
}
