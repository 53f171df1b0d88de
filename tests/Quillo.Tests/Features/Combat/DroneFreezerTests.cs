/*
 * Plays the freezer ultimate through once, from a full meter to the drone's return, with the
 * player's car at the origin and rivals ahead of it. The constructor puts the drone model and the
 * ultimate on the car, and the stepped systems build the drone entity from them. One system list
 * is stepped throughout, so the state left by one step (ready, diving, frozen, burst taken from
 * the pool) is what the next step works on. The target has to be aimed at before the ultimate is
 * used.
 */
using Quillo.Features.Hazards;
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Ice;

namespace Quillo.Tests.Features.Combat;

public sealed class DroneFreezerTests : WeaponsRig
{
    private const string Template = "Ultimate_DroneFreezer";

    /// <summary>The dive's speed at level 0 in the ultimate's data (m/s): faster than a car at race speed.</summary>
    private const float DiveSpeed = 50f;

    private readonly ISystem[] _systems;
    private readonly GameEntity _owner;
    private readonly DroneFreezerController _controller;

    public DroneFreezerTests()
    {
        _systems = new ISystem[]
        {
            new UltimateInitializationSystem(Contexts), new DroneCachingSystem(Contexts),
            new DroneFreezerInitializationSystem(Contexts), new DroneFreezerCasterTrackingSystem(Contexts),
            new DroneFreezerTargetTrackingSystem(Contexts), new DroneFreezerReturnToHomeSystem(Contexts),
            new DroneFreezerReadySystem(Contexts), new DroneFreezerShowSystem(Contexts),
            new DroneFreezerStartMovingSystem(Contexts), new DroneFreezerMovingSystem(Contexts),
            new IceExplosionSystem(Contexts), new FreezingTimerSystem(Contexts), new FreezingSystem(Contexts),
        };
        _owner = Car(Vector3.Zero, player: true, name: "Player");
        _controller = DroneModels.AttachFreezer(_owner.gameObj.go!);
        _owner.AddUltimate(ETypeUltimate.DroneFreezer, 0);
    }

    /// <summary>
    /// Readable once the systems have been stepped, as they put anyDrone on the car; in the
    /// constructor it is still missing.
    /// </summary>
    private GameEntity Drone => _owner.anyDrone.Drone!;

    private Transform DroneAt => Drone.gameObj.goTransform!;

    [Fact]
    public void A_dive_freezes_and_hurts_the_cars_round_the_target_but_not_its_own_and_ends_back_home()
    {
        // The distances bracket the burst's reach: a car 5 m from the target has to be caught, one
        // 30 m behind it has to be spared.
        var target = Car(new Vector3(0f, 0f, 60f), name: "Target");
        var beside = Car(new Vector3(5f, 0f, 60f), name: "Beside");
        var far = Car(new Vector3(0f, 0f, 90f), name: "Far");
        Step(_systems);
        Assert.False(_owner.isHasDrone);
        Assert.Equal(DroneType.Freezer, _owner.anyDrone.DroneType);
        Assert.True(Drone.isDroneReady && Drone.isDroneBusy && Drone.hasDroneFreezerShow, "a full meter shows the drone");
        Steps(25, _systems);

        Aim(_owner, target);
        Use(_owner, Template);
        var aimedAbove = false;
        var frames = 0;
        // The freeze is checked before the increment, so frames equals the steps taken when it
        // appears. A dive that does not hit ends after 400 steps. At 50 m/s the 60 m take 1.2 s;
        // 0.9 to 1.6 s is accepted below.
        while (!target.hasFreezing && frames++ < 400)
        {
            Step(_systems);
            var d = DroneAt.position;
            // Samples within 4.5 m are left out because the drone must come down to the car in the
            // end.
            if (Vector3.Distance(d, target.Position()) > 4.5f)
                aimedAbove |= d.Y > 1.5f;
        }

        Assert.True(aimedAbove, "the drone comes in from above its target");
        // Dropping from 3 m above adds a little to the 60 m at the dive's speed.
        Assert.InRange(frames * Frame, 60f / DiveSpeed - 0.3f, 60f / DiveSpeed + 0.4f);
        Assert.Equal(3f, target.freezing.FreezingTime);
        Assert.True(beside.hasFreezing);
        Assert.False(far.hasFreezing || _owner.hasFreezing);
        // Health is read one step after the freeze, when the burst's damage has been taken off:
        // 1000 - 50 = 950.
        Step(_systems);
        Assert.Equal(1000f - 50f, target.health.value);
        Assert.Equal(1000f - 50f, beside.health.value);
        Assert.Equal(1000f, far.health.value);
        Assert.Same(_owner, target.damageCaster.Caster);
        Assert.Equal((3f, 0f, 1.2f), (_owner.ramDamageMultiplier.time, _owner.ramDamageMultiplier.coof, _owner.ramDamageMultiplier.staticDamage));
        Assert.Equal(GearSelectorPosition.Neutral, GearOf(target));

        // The drone is back on its anchor at once, no longer out, and shown there by its spawn.
        Assert.Same(Drone.droneHome.Home, DroneAt.parent);
        Assert.Equal(Vector3.Zero, DroneAt.localPosition);
        Assert.False(Drone.isDroneBusy || Drone.hasDroneTarget || Drone.hasDroneFreezerMoving);
        Assert.False(_owner.hasDroneFreezerUltimateSettings);
        // The pair is copies made and copies in use: one burst still out here, the same one handed
        // back in the later check.
        Assert.Equal((1, 1), Pooled("IceExplosion"));

        Steps(150, _systems);
        Assert.False(target.hasFreezing || beside.hasFreezing);
        Assert.Equal(GearSelectorPosition.Drive, GearOf(target));
        Assert.Equal((1, 0), Pooled("IceExplosion"));
        Assert.Equal(0, Errors(""));
    }

    /// <summary>
    /// Gear position 0 reads as Neutral and any other value as Drive, so a reverse gear would read
    /// as Drive too.
    /// </summary>
    private static GearSelectorPosition GearOf(GameEntity car) =>
        car.vehicle.controller!.GearPosition == 0 ? GearSelectorPosition.Neutral : GearSelectorPosition.Drive;
}
