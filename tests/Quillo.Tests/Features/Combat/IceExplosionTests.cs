/*
 * Runs the burst system directly on a hand-made drone entity and lets the engine alone step the
 * ice patch. For the burst, Drone puts the drone on its target, the test sets the isIceExplosion
 * flag, and one Execute must freeze, damage, show the effect and send the drone home. The patch
 * needs no system: its trigger component reacts to a car standing in it.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Ultimates.Ice;

namespace Quillo.Tests.Features.Combat;

/// <summary>The ice drone's burst on its own, and the icy patch that slows the player.</summary>
public sealed class IceExplosionTests : WeaponsRig
{
    private readonly IceExplosionSystem _burst;

    public IceExplosionTests() => _burst = new IceExplosionSystem(Contexts);

    /// <summary>
    /// The settings hold 3 as the freezing time and 8 as the radius, which the test finds again on
    /// the target and in the effect; damage and ram vary by case.
    /// </summary>
    private GameEntity Drone(GameEntity owner, GameEntity target, float damage, float ram)
    {
        var o = new SceneObject("Drone");
        o.transform.position = target.Position();
        var drone = Contexts.game.CreateEntity();
        drone.AddGameObj(o, o.transform);
        drone.AddDroneOwner(owner);
        drone.AddDroneTarget(target);
        drone.AddDroneFreezerUltimateSettings(25f, 3f, 8f, damage, ram);
        drone.AddDroneFreezerMoving(25f);
        return drone;
    }

    [Theory]
    [InlineData(false, 50f, 1.2f)]
    [InlineData(true, 0f, 0f)]
    public void The_burst_freezes_each_car_in_reach_once_and_deals_and_lends_only_what_its_level_gives(bool inTheAir, float damage, float ram)
    {
        // The owner stands 3 units from the burst, well inside its radius of 8, so it stays
        // unfrozen because it is the owner and not because of distance.
        var owner = Car(new Vector3(3f, 0f, 0f), player: true, name: "Owner");
        var target = Car(Vector3.Zero, name: "Target");
        Steps(40, Array.Empty<ISystem>());
        if (inTheAir)
        {
            var body = target.vehicle.controller!.Rigid!;
            // Without gravity the car stays near height 6 through the following steps, so the
            // burst happens clear of the ground.
            body.useGravity = false;
            body.position = new Vector3(0f, 6f, 0f);
            Steps(5, Array.Empty<ISystem>());
        }
        var drone = Drone(owner, target, damage, ram);

        drone.isIceExplosion = true;
        _burst.Execute();
        Step(Array.Empty<ISystem>());

        Assert.False(drone.isIceExplosion || drone.hasDroneFreezerMoving);
        Assert.True(drone.isDroneReturnToHome);
        Assert.Equal(3f, target.freezing.FreezingTime);
        Assert.False(owner.hasFreezing, "the drone's own car is never frozen");
        Assert.Equal(1000f - damage, target.health.value);
        // A ram bonus of 0 must add no component at all, rather than one that multiplies by zero.
        Assert.Equal(ram > 0f, owner.hasRamDamageMultiplier);
        var ice = Pool.Instance.FindCluster("IceExplosion");
        Assert.Equal(1, ice.Created);
        var effect = Pool.Instance.transform.GetChild(0).GetComponent<IceExplosionController>()!;
        Assert.Equal(8f, effect._smallSpikes!.shapeRadius);
        Assert.Equal(!inTheAir, effect._spikes[0]!.activeSelf);
        // In the air the effect sits on the car; on the ground it is laid at road height, with its
        // first spikes shown.
        var at = effect.transform.position;
        if (inTheAir)
            Assert.True(Vector3.Distance(target.Position(), at) < 0.05f);
        else
            Assert.InRange(at.Y, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_icy_patch_slows_only_an_unshielded_player(bool player, bool shielded, bool slowed)
    {
        var car = Car(new Vector3(0f, 0f, 0f), player: player);
        if (shielded)
            car.AddPowerShield(null, -1f, 0f);
        var patch = new SceneObject("Ice patch");
        patch.transform.position = new Vector3(0f, 0.5f, 0f);
        var box = patch.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(6f, 2f, 8f);
        var trigger = patch.AddComponent<TRGIceSlowMoTrigger>();
        trigger._timeDo = 2f;
        trigger._percentSlowMo = 0.9f;
        trigger._triggerLifeTime = 1f;

        Steps(10, Array.Empty<ISystem>());

        Assert.Equal(slowed, car.hasTimerCarSlowmo);
        // The elapsed time is still 0 after ten frames because no system that advances the
        // slow-down is stepped here.
        if (slowed)
            Assert.Equal((0f, 2f, 0.9f), (car.timerCarSlowmo.currectTime, car.timerCarSlowmo.needTime, car.timerCarSlowmo.accerationPercent));
        // Together with the ten frames before, this makes 1.2 seconds, past the patch's life of 1.
        Steps(50, Array.Empty<ISystem>());
        Assert.False(patch.activeSelf, "the patch melts after its life time");
    }
}
