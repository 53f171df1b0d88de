/*
 * Loads the arena through the scene manager and checks the state its controller leaves behind. The
 * scene has to be registered before it is loaded, and the set-up spreads over frames, so the test
 * runs until the controller reports it is done. It then reads the entity contexts: the player near
 * its start, the first wave active on the ring of starts, the second wave waiting disabled.
 */
using Quillo.Core.Scenes;
using Quillo.Content.Arena;
using Quillo.Core;
using Quillo.Core.Controllers;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Scenes;
using Quillo.Tests.Core;

namespace Quillo.Tests.Arena;

/// <summary>The arena scene opened as the game opens it: its controller builds the fight, the player and the first wave.</summary>
public sealed class ArenaSceneTests : GameTest
{
    private global::Contexts Contexts => GameController.Contexts;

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
        Assert.True(Vector2Distance(at, start.position) < 6f, $"player at {at}, start {start.position}");

        // One start belongs to the player, so one fewer than the total remains for enemies.
        Assert.Equal(ArenaScene.StartCount - 1, Contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart).count);
        var first = game.arenaEnemies.waves![0].entities!;
        Assert.Equal(controller.arena!.enemiesWaves[0].enemies.Count, first.Count);
        foreach (var car in first)
        {
            Assert.False(car.isDisabled);
            Assert.True(car.hasGameObj, "a car of the first wave was not built");
            var pos = car.gameObj.goTransform!.position;
            Assert.True(Vector2Distance(pos, start.position) > 5f, "an enemy stands on the player's start");
            // The starts lie on a circle around the world origin, so a car's distance from the
            // origin must be the radius, give or take 2.
            Assert.InRange(new System.Numerics.Vector2(pos.X, pos.Z).Length(), ArenaScene.StartRadius - 2f, ArenaScene.StartRadius + 2f);
        }
        // Cars of the next wave already exist as entities but stay disabled.
        Assert.All(game.arenaEnemies.waves[1].entities!, car => Assert.True(car.isDisabled));
        Assert.Equal(0, Sink.Count(LogLevel.Error, "There not free starts in area"));
    }

    /// <summary>
    /// Measures on the ground plane only, so a car's height above its start does not count.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new System.Numerics.Vector2(a.X, a.Z), new System.Numerics.Vector2(b.X, b.Z));
}
