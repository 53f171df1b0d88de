/*
 * Tests drifting and slipstreaming, and the nitro each of them earns, on cars standing on the
 * rig's flat ground. Each car is a physical controller paired with a game entity carrying vehicle
 * and nitro components. The systems are not registered with the engine: the tests execute them by
 * hand around the physics steps, detection before the nitro refill that depends on it. Results are
 * read from the components the systems add to or remove from the player.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class DriftAndSlipstreamTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public DriftAndSlipstreamTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds the car and its entity together, with the nitro empty so that whatever capacity a
    /// test finds was earned during it. Only the player flag tells the player from a rival.
    /// </summary>
    private (VehicleController Car, GameEntity Entity) Car(Vector3 position, bool player)
    {
        var car = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), position, Quaternion.Identity, player);
        var entity = _contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        entity.AddNitro(0f, 3f, 0f, false, 10f, 0f, 3f);
        return (car, entity);
    }

    /// <summary>
    /// The angle has an upper bound as well as a lower one: at 10 m/s, 45 degrees drifts while 20
    /// and 85 do not. The last row has a good angle but too little speed.
    /// </summary>
    [Theory]
    [InlineData(10f, 45f, true)]
    [InlineData(10f, 20f, false)]
    [InlineData(10f, 85f, false)]
    [InlineData(2.5f, 45f, false)]
    public void A_drift_is_travel_well_off_the_heading_above_three_metres_a_second(float speed, float angle, bool drifting)
    {
        var (car, player) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        player.AddNitroRegenDrift(0.2f, 0f);
        var drift = new DriftSystem(_contexts);
        var regen = new DriftRegenNitroSystem(_contexts);
        var travel = Vector3.Transform(Vector3.UnitZ, QuaternionExt.AngleAxis(angle, Vector3.UnitY));

        for (var i = 0; i < 50; i++)
        {
            // Set before the tick and again after it, because the physics step can change the
            // velocity and the systems must read exactly the speed and angle under test.
            car.velocity = travel * speed;
            _rig.Engine.Tick(DrivingRig.Step);
            car.velocity = travel * speed;
            drift.Execute();
            regen.Execute();
        }

        Assert.Equal(drifting, player.hasDrift);
        if (drifting)
        {
            // 50 steps of 0.02 s make one second of drift, and the lower bound forgives a step
            // lost at the start. At 0.2 nitro a second that earns about 0.2.
            Assert.InRange(player.drift.time, 0.97f, 1.01f);
            Assert.InRange(player.nitro.CurrentCapacity, 0.19f, 0.21f);
            Assert.Equal(player.drift.time, player.nitroRegenDrift.currentTime);
        }
        else
        {
            Assert.Equal(0f, player.nitro.CurrentCapacity);
        }
    }

    [Theory]
    [InlineData(34f, "", true)]
    [InlineData(36f, "", false)]
    [InlineData(34f, "poisoned rival", false)]
    [InlineData(34f, "wrecked rival", false)]
    [InlineData(34f, "finished player", false)]
    [InlineData(34f, "race over", false)]
    public void The_player_rides_the_slipstream_of_a_rival_straight_ahead_within_35_metres(float ahead, string state, bool follows)
    {
        var (_, player) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        // Half a metre to the side hardly changes the distance: 34 m ahead is still about 34.004 m
        // away, so the rows at 34 and 36 fall on either side of the 35 m limit.
        var (rivalCar, rival) = Car(new Vector3(0.5f, 0.6f, ahead), player: false);
        if (state == "poisoned rival") rival.AddPoisonSlipStream(10f, 1f, 0f, false, 0f, 0f, 0f, 0f);
        // A wreck in the road tows nobody, and a race over for the player has no ride left in it.
        rival.isDead = state == "wrecked rival";
        player.isFinished = state == "finished player";
        _contexts.game.isFinishRace = state == "race over";
        var following = new FollowingCarSystem(_contexts);
        var refill = new FollowingNitroRestoreSystem(_contexts);

        _rig.Run(1f, () =>
        {
            following.Execute();
            refill.Execute();
        });

        Assert.Equal(follows, player.hasFollowing);
        // The system's own record of whom it follows must agree with the component on the player,
        // and be null when there is no ride.
        Assert.Equal(follows ? rival : null, following.Followed);
        if (follows)
        {
            Assert.Same(rivalCar.transform, player.following.t);
            Assert.InRange(player.nitro.CurrentCapacity, 0.16f, 0.18f);
        }
    }

    // The play's systems stand still from the finish on; the ride under way then must end all the same, or its DRAFT
    // clock counts on behind the result window.
    [Fact]
    public void A_slipstream_ride_under_way_ends_when_the_race_is_over()
    {
        var (_, player) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        Car(new Vector3(0.5f, 0.6f, 20f), player: false);
        var following = new FollowingCarSystem(_contexts);
        var end = new EndSlipstreamFinishSystem(_contexts);
        // Ten steps are enough to start the ride, which must exist before its ending can be
        // tested.
        _rig.Run(0.2f, following.Execute);
        Assert.True(player.hasFollowing, "the player never rode the rival's slipstream");

        _contexts.game.isFinishRace = true;
        // Only the ending system runs after the flag is set, so the removal cannot be the work of
        // the following system.
        end.Execute();

        Assert.False(player.hasFollowing);
    }
}
