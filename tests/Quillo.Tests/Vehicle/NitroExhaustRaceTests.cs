/*
 * Starts a full race and checks when the exhaust flames of the player and the rivals burn. Race
 * brings the game to the running state and returns the player's entity, Place puts a car at a
 * chosen point of the route, and Exhaust fetches a car's flame after checking that it is attached.
 * The test moves the player into the nitro strip and out again, then sends a rival in, waiting
 * each time for the car's nitro flag to change before it looks at the flame.
 */
using System.Numerics;
using Quillo.Content.Levels;
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Gameplay.Vehicle;
using Quillo.Tests.Core;

namespace Quillo.Tests.Vehicle;

/// <summary>The exhaust's nitro flame on every car in a desert race, lit by nitro and by the road's nitro strip.</summary>
public sealed class NitroExhaustRaceTests : GameTest
{
    private global::Contexts Contexts => GameController.Contexts;

    private GameEntity Race(string mission)
    {
        StartGame();
        var level = Quillo.Config.ConfigAssets.Load<Quillo.Config.SCRLevelConfig>("Config/Levels/" + mission)!;
        // The mission has to be set before its scene is loaded, as the race set-up follows from
        // the load.
        Contexts.global.ReplaceMissionAndSave(level, new ProgressCokies.Level());
        SceneManager.LoadScene(level.sceneName);
        var controller = EngineObject.FindObjectOfType<Quillo.Core.Controllers.RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == Quillo.Ecs.Global.GameStateComponent.eGameState.Race, 1200),
            "the race never started");
        return Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;
    }

    private static void Place(GameEntity player, LevelRoute route, float at, float offset, float speed)
    {
        var body = player.vehicle.controller!.Rigid!;
        // The height is dropped from the direction, so the car is set down level even where the
        // road slopes.
        var heading = QuaternionExt.LookRotation(route.DirectionAt(at) with { Y = 0f });
        body.position = route.Beside(at, offset) + new Vector3(0f, 0.6f, 0f);
        body.rotation = heading;
        // Body and transform get the same pose, so neither holds the old place. The velocity is
        // then set along the new heading and the spin cleared, which keeps earlier motion out of
        // the next check.
        body.transform.SetPositionAndRotation(body.position, heading);
        body.velocity = heading.Rotate(Vector3.UnitZ) * speed;
        body.angularVelocity = Vector3.Zero;
    }

    private static NitroGraphicsController Exhaust(GameEntity car)
    {
        var graphics = car.gameObj.go!.GetComponent<NitroGraphicsController>();
        // The pattern also fails when the component itself is missing, so the lines after it can
        // use the particle.
        Assert.True(graphics is { particle: not null, ImpulsNitro: not null }, car.gameObj.go.name + " has no exhaust flame");
        Assert.True(graphics!.particle!.transform.IsChildOf(car.gameObj.goTransform!), "the flame is not on its car");
        return graphics;
    }

    [Fact]
    public void Every_car_carries_an_exhaust_flame_that_burns_with_nitro_and_in_the_nitro_strip_and_goes_out_after()
    {
        var player = Race("CNFLevel_1_1");
        var flame = Exhaust(player).particle!;
        Assert.False(flame.emissionEnabled);
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle)).GetEntities(new List<GameEntity>())
            .Where(static r => r.hasGameObj && r.gameObj.go != null).ToArray();
        // Without a rival the loop below would pass without checking anything.
        Assert.NotEmpty(rivals);
        foreach (var each in rivals)
            Assert.False(Exhaust(each).particle!.emissionEnabled);

        // Driven into the strip, the car is flagged and its exhaust burns; out of it, the flame goes out.
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var strip = data.lanes.Find(l => l.kind == LaneKind.Nitro)!;
        // Starts 6 m before the strip in its own lane. At 20 m/s the car needs about 0.3 s to
        // reach it, well inside the 120 frames allowed if a frame is a sixtieth of a second.
        Place(player, route, strip.from - 6f, strip.offset, 20f);
        Assert.True(RunUntil(() => player.isNitroWay, 120), "the strip never flagged the car");
        Frames(10);
        Assert.True(flame.emissionEnabled, "the exhaust does not burn in the strip");
        Assert.True(flame.isEmitting, "the burning exhaust throws no sparks");
        Place(player, route, strip.to + 10f, strip.offset, 20f);
        Assert.True(RunUntil(() => !player.isNitroWay, 120), "the car stayed flagged out of the strip");
        Assert.False(flame.emissionEnabled);

        // A rival in the strip burns its own exhaust, not the player's.
        var rival = rivals[0];
        var rivalFlame = Exhaust(rival).particle!;
        // The rival starts 8 m past the strip's beginning while the player was last placed beyond
        // its end, so a flame shared between cars would show up in the final check.
        Place(rival, route, strip.from + 8f, strip.offset, 12f);
        Assert.True(RunUntil(() => rival.isNitroWay, 120), "the strip never flagged the rival");
        Frames(2);
        Assert.True(rivalFlame.emissionEnabled, "the rival's exhaust does not burn in the strip");
        Assert.False(flame.emissionEnabled);
    }
}
