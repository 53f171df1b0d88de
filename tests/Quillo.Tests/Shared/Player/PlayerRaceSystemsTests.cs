/*
 * Runs the player's race systems on hand-built entities and reads back progress percent, place,
 * lap, car count and the speeds of rivals. The place and lap tests need only contexts: they add
 * components, execute the systems and look at the single result components. The nitro test works
 * on real rigid bodies, so it needs a current engine, one tick for the bodies to join the physics
 * world, and only then the speeds and the nitro flag.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Player;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Shared.Player;

/// <summary>The player's race figures for the screen and the nitro's pressure on rivals.</summary>
public sealed class PlayerRaceSystemsTests : GameTest
{
    private readonly Contexts _contexts = new();

    /// <summary>
    /// The fraction is cut, not rounded: 999.9 of 1000 gives 99. Positions past the end stay at
    /// 100, negative ones at 0, and a race of zero length gives 0.
    /// </summary>
    [Theory]
    [InlineData(500f, 1000f, 50)]
    [InlineData(1200f, 1000f, 100)]
    [InlineData(-20f, 1000f, 0)]
    [InlineData(999.9f, 1000f, 99)]
    [InlineData(300f, 0f, 0)]
    public void Distance_progress_is_whole_percent_of_the_race(float position, float full, int expected) =>
        Assert.Equal(expected, PlayerDistanceProgressSystem.Progress(position, full));

    [Fact]
    public void Place_and_lap_reach_the_race_screen()
    {
        var systems = new Systems().Add(new PlayerPositionSystem(_contexts)).Add(new PlayerLapSystem(_contexts));
        // Only these four carry a car position; the player made below does not. The expected count
        // of 4 shows that cars are counted by that component, not by their place.
        for (var i = 0; i < 4; i++)
            _contexts.game.CreateEntity().AddCarPosition(i * 10f, 0, 0);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddPosition(2);
        player.AddLap(1);
        systems.Execute();
        Assert.Equal(2f, _contexts.game.playerPosition.value);
        Assert.Equal(4, _contexts.game.playerPosition.countCars);
        Assert.Equal(1, _contexts.ui.hUDLap.value);
    }

    // A season grid builds the rivals after the player's car: the leader on the grid keeps place 1 while they join,
    // and the count on the screen follows them in and out.
    [Fact]
    public void The_count_of_racers_follows_rivals_that_join_after_the_player_has_a_place()
    {
        var systems = new Systems().Add(new PlayerPositionSystem(_contexts));
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddCarPosition(0f, -1, 1);
        player.AddPosition(1);
        systems.Execute();
        Assert.Equal(1, _contexts.game.playerPosition.countCars);

        var rivals = new List<GameEntity>();
        for (var i = 0; i < 5; i++)
        {
            var rival = _contexts.game.CreateEntity();
            rival.AddCarPosition(0f, -1, 1);
            rivals.Add(rival);
        }
        systems.Execute();
        // Five rivals and the player make six. The player's own place was not touched since the
        // first run, so a change in the number of cars alone has to refresh the result.
        Assert.Equal((6, 1f), (_contexts.game.playerPosition.countCars, _contexts.game.playerPosition.value));

        rivals[0].Destroy();
        systems.Execute();
        Assert.Equal((5, 1f), (_contexts.game.playerPosition.countCars, _contexts.game.playerPosition.value));
    }

    [Fact]
    public void A_nitro_start_slows_fast_rivals_ahead_more_than_the_car_just_behind_and_spares_the_rest()
    {
        Engine.MakeCurrent();
        var system = new PlayerNitroSlowSystem(_contexts);
        var speeds = new List<(Rigidbody Body, float Speed)>();
        // Builds a car whose controller is given its body directly, since the speeds are later
        // read through that controller. The wanted speed is only noted here and applied after the
        // first tick.
        GameEntity Car(int place, float speed, bool player = false)
        {
            var go = new SceneObject("Car" + place);
            var body = go.AddComponent<Rigidbody>();
            var controller = go.AddComponent<Quillo.Features.Driving.VehicleController>();
            controller._rigid = body;
            body.useGravity = false;
            speeds.Add((body, speed));
            var e = _contexts.game.CreateEntity();
            e.AddVehicle(controller, 40f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
            e.AddPosition(place);
            e.isPlayer = player;
            return e;
        }
        // The player holds place 3, so places 1 and 2 are ahead, 4 is just behind and 5 is out of
        // reach. The car in place 2 drives at 40, below the player's 50, and must keep its speed
        // although it is ahead.
        var me = Car(3, 50f, player: true);
        var ahead = Car(1, 50f);
        var behind = Car(4, 50f);
        var farBehind = Car(5, 50f);
        var slowAhead = Car(2, 40f);
        // The bodies join the physics world in the first step; their speeds are set after it.
        Engine.Tick(0.02f);
        foreach (var (body, speed) in speeds)
            body.velocity = new Vector3(0f, 0f, speed);
        // No tick follows, so a speed that differs from the one set above was changed by the
        // system and not by physics.
        me.isUseNitro = true;
        system.Execute();

        float Speed(GameEntity e) => e.vehicle.controller!.Rigid!.velocity.Z;
        Assert.True(Speed(ahead) < 50f);
        Assert.True(Speed(behind) < 50f);
        Assert.True(Speed(behind) > Speed(ahead), $"behind {Speed(behind)} ahead {Speed(ahead)}");
        Assert.Equal(50f, Speed(farBehind));
        Assert.Equal(40f, Speed(slowAhead));
        Assert.Equal(50f, Speed(me));
    }
}
