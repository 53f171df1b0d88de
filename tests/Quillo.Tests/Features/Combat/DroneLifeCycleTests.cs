/*
 * Covers the rules around a drone's launch, using the freezer as the example. The cases follow one
 * use through its possible ends: refused with the rage refunded, or launched and then broken off
 * with the rage spent. Each of these builds an owner, steps once so the drone can be made and
 * shown, aims, uses the ultimate and steps again to read the outcome. The hover case stands apart
 * and calls the movement function directly on two bare transforms.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Ice;

namespace Quillo.Tests.Features.Combat;

/// <summary>What every drone kind shares: the drone made from the car model, the launch checks and their refunds, the hover.</summary>
public sealed class DroneLifeCycleTests : WeaponsRig
{
    private readonly ISystem[] _systems;

    /// <summary>
    /// The laser's initialization system is listed beside the freezer's so that a laser use on a
    /// freezer car gets answered; the rest of the laser's systems are not needed, as that use is
    /// refused before a launch.
    /// </summary>
    public DroneLifeCycleTests() => _systems = new ISystem[]
    {
        new UltimateInitializationSystem(Contexts), new DroneCachingSystem(Contexts),
        new DroneLaserInitializationSystem(Contexts), new DroneFreezerInitializationSystem(Contexts),
        new DroneFreezerCasterTrackingSystem(Contexts), new DroneFreezerTargetTrackingSystem(Contexts),
        new DroneFreezerReturnToHomeSystem(Contexts), new DroneFreezerReadySystem(Contexts),
        new DroneFreezerShowSystem(Contexts), new DroneFreezerStartMovingSystem(Contexts),
        new DroneFreezerMovingSystem(Contexts), new IceExplosionSystem(Contexts),
    };

    /// <summary>
    /// The ultimate is added even without a drone model, so the missing drone shows up when the
    /// ultimate is used.
    /// </summary>
    private GameEntity Owner(bool withDrone = true)
    {
        var owner = Car(Vector3.Zero, player: true, name: "Owner");
        if (withDrone)
            DroneModels.AttachFreezer(owner.gameObj.go!);
        owner.AddUltimate(ETypeUltimate.DroneFreezer, 0);
        return owner;
    }

    [Fact]
    public void A_car_whose_model_has_no_drone_gets_none_and_every_use_gives_the_rage_back()
    {
        var owner = Owner(withDrone: false);
        // The target is a valid one, which leaves the missing drone as the reason for the refusal.
        Aim(owner, Car(new Vector3(0f, 0f, 30f)));
        Step(_systems);
        Assert.False(owner.isHasDrone || owner.hasAnyDrone);

        Use(owner, "Ultimate_DroneFreezer");
        Step(_systems);

        Assert.Equal(1f, owner.rage.Value);
        Assert.Equal(1, Errors("Car Owner does not have the drone!"));
        Assert.True(owner.hasDroneFreezerUltimateSettings, "the record stays for the next use to check again");
    }

    [Theory]
    [InlineData("not shown", Drones.NotReady)]
    [InlineData("hidden target", Drones.NoTarget)]
    [InlineData("no target", Drones.NoTarget)]
    [InlineData("dead target", Drones.NoTarget)]
    [InlineData("wrong kind", Drones.WrongKind)]
    public void A_use_that_cannot_launch_gives_the_rage_back_and_leaves_the_drone_as_it_was(string why, string message)
    {
        var owner = Owner();
        var target = Car(new Vector3(0f, 0f, 30f), name: "Target");
        // Half a meter is not enough to show the drone, so it is not ready when the use comes.
        if (why == "not shown")
            owner.ReplaceRage(0.5f);
        Step(_systems);
        var drone = owner.anyDrone.Drone!;
        var at = drone.gameObj.goTransform!.position;
        // Each row spoils one launch condition and keeps the others good. A null aim and an unseen
        // target are set here; the dead target is destroyed after aiming, so the owner still
        // points at an entity that is gone.
        Aim(owner, why == "no target" ? null : target, visible: why != "hidden target");
        if (why == "dead target")
            target.Destroy();

        Use(owner, why == "wrong kind" ? "Ultimate_DroneLaser" : "Ultimate_DroneFreezer");
        Step(_systems);

        // The meter ends full in each row, also in the one that began at 0.5.
        Assert.Equal(1f, owner.rage.Value);
        Assert.Equal(1, Errors(message));
        Assert.False(drone.hasDroneFreezerMoving || drone.hasDroneTarget);
        // A refunded meter is full again, so a drone not yet shown takes off now.
        Assert.True(drone.isDroneReady);
        // The drone may drift a little while it hovers or shows itself, so half a metre is
        // allowed; a dive would carry it further.
        Assert.True(Vector3.Distance(at, drone.gameObj.goTransform!.position) < 0.5f);
    }

    [Fact]
    public void A_target_lost_during_the_dive_sends_the_drone_home_without_a_burst_or_a_refund()
    {
        var owner = Owner();
        var target = Car(new Vector3(0f, 0f, 80f), name: "Target");
        Step(_systems);
        Aim(owner, target);
        Use(owner, "Ultimate_DroneFreezer");
        // At the freezer's 50 m/s the 80 m take about 1.6 s, so after 20 steps the drone is still
        // on its way.
        Steps(20, _systems);
        var drone = owner.anyDrone.Drone!;
        Assert.True(drone.hasDroneFreezerMoving);
        Assert.True(drone.gameObj.goTransform!.localScale.X > 1f, "the player's drone grows as it leaves");

        // The car is flagged dead while its entity lives on, unlike the destroyed target in the
        // launch checks.
        target.isDead = true;
        Step(_systems);

        Assert.False(drone.hasDroneFreezerMoving || drone.hasDroneTarget || drone.isDroneBusy);
        Assert.Same(drone.droneHome.Home, drone.gameObj.goTransform!.parent);
        Assert.Equal(Vector3.One, drone.gameObj.goTransform!.localScale);
        Assert.False(target.hasFreezing);
        // Once the drone has left, the rage counts as spent; refunds belong to refused launches.
        Assert.Equal(0f, owner.rage.Value);
        Assert.Equal((0, 0), Pooled("IceExplosion"));
    }

    [Theory]
    [InlineData(30f, true, 29f)]
    [InlineData(5f, true, 10f)]
    [InlineData(30f, false, 32f)]
    public void The_hover_follows_the_car_at_its_speed_but_never_slower_than_ten(float speed, bool nitro, float expected)
    {
        var home = new SceneObject("Home").transform;
        var drone = new SceneObject("Drone").transform;
        drone.position = new Vector3(0f, 0f, -100f);
        var swing = 0f;

        // One second passes, so the distance moved equals the speed used. At 30 the drone covers
        // 29 with nitro and 32 without; at 5 the floor lifts it to 10. The swing value is kept by
        // the caller and handed in by reference.
        Drones.Hover(drone, home, speed, nitro, 5f, ref swing, 1f);

        // Starting 100 behind the home, a move of 29 leaves z at -71, and 100 - 29 = 71. Height
        // and side are left out of the check.
        Assert.Equal(100f - expected, -drone.position.Z, 3);
    }
}
