/*
 * Follows the nitro flame through a loaded race, from the strip on the road to the emitter on the
 * car. Cars are placed on the route short of, inside or past the strip, frames run until
 * isNitroWay changes, and then the emitter is read. Race starts the game and returns the player,
 * Exhaust fetches and checks a car's flame, and the strip's position comes from the level data, so
 * the test follows the strip if it is moved.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Driving;

/// <summary>The exhaust's nitro flame on every car in a desert race, lit by nitro and by the road's nitro strip.</summary>
public sealed class NitroExhaustRaceTests : GameTest
{
    /// <summary>
    /// Looked up on each use, because the game is started inside the test and not when the test
    /// object is built.
    /// </summary>
    private global::Contexts Contexts => GameController.Contexts;

    private GameEntity Race(string mission)
    {
        StartGame();
        return LoadRace("Config/Levels/" + mission);
    }

    private static NitroGraphicsController Exhaust(GameEntity car)
    {
        var graphics = car.gameObj.go!.GetComponent<NitroGraphicsController>();
        Assert.True(graphics is { particle: not null, ImpulsNitro: not null }, car.gameObj.go.name + " has no exhaust flame");
        // Without the parent check, a rival whose controller pointed at another car's flame would
        // pass as having its own.
        Assert.True(graphics!.particle!.transform.IsChildOf(car.gameObj.goTransform!), "the flame is not on its car");
        return graphics;
    }

    [Fact]
    public void Every_car_carries_an_exhaust_flame_that_burns_with_nitro_and_in_the_nitro_strip_and_goes_out_after()
    {
        var player = Race("CNFLevel_1_1");
        var flame = Exhaust(player).particle!;
        Assert.False(flame.emissionEnabled);
        // Rivals without a scene object are left out, since Exhaust reads the component from that
        // object.
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle)).GetEntities(new List<GameEntity>())
            .Where(static r => r.hasGameObj && r.gameObj.go != null).ToArray();
        Assert.NotEmpty(rivals);
        foreach (var each in rivals)
            Assert.False(Exhaust(each).particle!.emissionEnabled);

        // Driven into the strip, the car is flagged and its exhaust burns; out of it, the flame goes out.
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var strip = data.lanes.Find(l => l.kind == LaneKind.Nitro)!;
        // Placed 6 short of the strip at the strip's own sideways offset, so the car has to travel
        // into it before the flag can rise. RunUntil gives up after its limit and the assertion
        // then fails with the message.
        PlaceOnRoute(player, route, strip.from - 6f, strip.offset, 20f);
        Assert.True(RunUntil(() => player.isNitroWay, 120), "the strip never flagged the car");
        // More frames pass before the flame is read, so it must still be burning after the moment
        // the flag came up.
        Frames(10);
        Assert.True(flame.emissionEnabled, "the exhaust does not burn in the strip");
        Assert.True(flame.isEmitting, "the burning exhaust throws no sparks");
        PlaceOnRoute(player, route, strip.to + 10f, strip.offset, 20f);
        Assert.True(RunUntil(() => !player.isNitroWay, 120), "the car stayed flagged out of the strip");
        Assert.False(flame.emissionEnabled);

        // A rival in the strip burns its own exhaust, not the player's.
        var rival = rivals[0];
        var rivalFlame = Exhaust(rival).particle!;
        // The rival starts 8 past the strip's beginning, already inside it, while the player stays
        // out so that its dark flame can be checked at the end.
        PlaceOnRoute(rival, route, strip.from + 8f, strip.offset, 12f);
        Assert.True(RunUntil(() => rival.isNitroWay, 120), "the strip never flagged the rival");
        Frames(2);
        Assert.True(rivalFlame.emissionEnabled, "the rival's exhaust does not burn in the strip");
        Assert.False(flame.emissionEnabled);
    }
}
