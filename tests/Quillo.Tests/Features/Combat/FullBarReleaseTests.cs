using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Ecs;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// The ultimates whose look is readied by a full meter (the sticky bomb, the fire bottle, the gun and ice drones)
/// go when used in the very frame the meter shows full, before their own systems have readied them.
/// </summary>
public sealed class FullBarReleaseTests : WeaponsRig
{
    public FullBarReleaseTests() => FireWeaponTemplates.Register();

    public static TheoryData<ETypeUltimate> Readied() =>
        new() { ETypeUltimate.BombVelcro, ETypeUltimate.FireBottle, ETypeUltimate.DroneFreezer, ETypeUltimate.DroneLaser };

    private ISystem[] Systems(ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.BombVelcro =>
        [
            new BombVelcroShowSystem(Contexts), new BombVelcroInitializationSystem(Contexts),
            new BombVelcroScalingSystem(Contexts), new BombVelcroImpulseSystem(Contexts),
        ],
        ETypeUltimate.FireBottle =>
        [
            new FireBottleInitSystem(Contexts), new FireBottleLaunchSystem(Contexts), new FireBottleFlightSystem(Contexts),
        ],
        ETypeUltimate.DroneFreezer =>
        [
            new UltimateInitializationSystem(Contexts), new DroneCachingSystem(Contexts),
            new DroneFreezerInitializationSystem(Contexts), new DroneFreezerReadySystem(Contexts),
            new DroneFreezerShowSystem(Contexts), new DroneFreezerStartMovingSystem(Contexts), new DroneFreezerMovingSystem(Contexts),
        ],
        _ =>
        [
            new UltimateInitializationSystem(Contexts), new DroneCachingSystem(Contexts),
            new DroneLaserInitializationSystem(Contexts), new DroneLaserReadySystem(Contexts),
            new DroneLaserShowSystem(Contexts), new DroneLaserStartMovingSystem(Contexts), new DroneLaserMovingSystem(Contexts),
        ],
    };

    private static void Fit(GameEntity car, ETypeUltimate ultimate)
    {
        var model = car.gameObj.go!;
        _ = ultimate switch
        {
            ETypeUltimate.BombVelcro => (object)UltimateMounts.AttachVelcroLauncher(model),
            ETypeUltimate.FireBottle => FireMounts.AttachFireBottleLauncher(model),
            ETypeUltimate.DroneFreezer => DroneModels.AttachFreezer(model),
            _ => DroneModels.AttachLaser(model),
        };
        car.AddUltimate(ultimate, 0);
    }

    private bool Went(GameEntity car, ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.BombVelcro => car.hasBombVelcroObject && car.bombVelcro.mine != null,
        ETypeUltimate.FireBottle => Contexts.game.GetGroup(GameMatcher.FireBottle).count > 0,
        ETypeUltimate.DroneFreezer => car.anyDrone.Drone!.hasDroneFreezerMoving,
        _ => car.anyDrone.Drone!.hasDroneTarget,
    };

    [Theory]
    [MemberData(nameof(Readied))]
    public void A_use_in_the_frame_the_meter_fills_is_taken(ETypeUltimate ultimate)
    {
        var systems = Systems(ultimate);
        var player = Car(Vector3.Zero, player: true, name: "Player");
        Fit(player, ultimate);
        player.ReplaceRage(0.5f);
        Aim(player, Car(new Vector3(0f, 0f, 30f), name: "Ahead"));
        // The cars settle on their wheels; nothing is readied on a meter half full.
        Steps(30, systems);
        Assert.False(Went(player, ultimate));

        // The meter fills after the ultimate's systems have looked this frame; the next frame's use finds it full.
        player.ReplaceRage(1f);
        Release(player, "Ultimate_" + ultimate);
        var frames = 0;
        while (!Went(player, ultimate) && frames++ < 60)
            Step(systems);

        Assert.True(Went(player, ultimate), ultimate + " did not go; logged: " + string.Join(" | ", Log.Entries.Select(e => e.Message)));
        Assert.Equal(0f, player.rage.Value);
    }
}
