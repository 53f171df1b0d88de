/*
 * Opens the desert level through the real scene manager, switches the game to its race state and
 * checks that one press of the X key costs the player one rocket and puts a rocket in the world.
 * The test drives the engine frame by frame in a fixed order: input module, game start, scene
 * load, controller set-up, race state, key. The object pool lookup is static, so the constructor
 * swaps it and OnDispose puts the earlier one back.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Race;

namespace Quillo.Tests.Shared.Player;

/// <summary>A desert level opened as a race and driven with scripted keys.</summary>
public sealed class PlayerRaceSceneTests : GameTest
{
    private readonly ScriptedInputBackend _keys = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the lookup that was in
    /// place before the swap.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public PlayerRaceSceneTests()
    {
        // The pool as the game has it: objects from the pool database (other tests may have pointed it elsewhere).
        Pool.References = static id => SCRPoolDataBaseConfig.Instance.GetObject(id) is { } item
            ? new PoolReference(item.Prefab, item.Types)
            : null;
    }

    protected override void OnDispose() => Pool.References = _references;

    private global::Contexts Contexts => GameController.Contexts;

    private string Errors()
    {
        var lines = new List<string>();
        foreach (var entry in Sink.Entries)
            if (entry.Level >= Quillo.Engine.Logging.LogLevel.Warning)
                lines.Add(entry.Message);
        return string.Join(" | ", lines);
    }

    [Fact]
    public void The_fire_key_sends_a_rocket_off_the_player_car()
    {
        Engine.MakeCurrent();
        InputModule.Install(Engine, _keys);
        StartGame();
        SceneManager.LoadScene("Level_Desert");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        Frames(5);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Race);
        Frames(2);

        // The groups are taken only after the set-up has run, because the level itself builds the
        // player car.
        var player = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.RocketsSkill, GameMatcher.GameObj)).GetSingleEntity()!;
        var rockets = Contexts.game.GetGroup(GameMatcher.Rocket);
        var before = player.rocketsSkill.RocketsCount;
        Assert.True(before > 0, "the player starts without rockets");
        Assert.Equal(0, rockets.count);

        _keys.Press(Key.X);
        Frames(1);
        _keys.Release(Key.X);
        // The wait is the first argument and so runs first: the message then holds warnings logged
        // while it waited.
        Assert.True(RunUntil(() => rockets.count > 0, 30), "no rocket left the car; " + Errors());

        Assert.Equal(before - 1, player.rocketsSkill.RocketsCount);
        var rocket = rockets.GetSingleEntity()!;
        var car = player.gameObj.goTransform!.position;
        var start = rocket.gameObj.goTransform!.position;
        Frames(10);
        // The rocket may be gone after ten frames, and then there is nothing to measure. The
        // distance is taken to where the car stood at the first sighting, with 0.01 allowed for
        // rounding.
        if (rocket.isEnabled && rocket.hasGameObj && rocket.gameObj.goTransform is { } now)
            Assert.True(System.Numerics.Vector3.Distance(now.position, car) > System.Numerics.Vector3.Distance(start, car) - 0.01f,
                "the rocket did not move away from the car");
    }
}
