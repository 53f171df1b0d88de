/*
 * Checks the laser drone twice: over a whole attack driven by the systems, and shot by shot
 * through its controller. In the first case the camera decides which cars are shot at, so it has
 * to exist before the ultimate is used. Stepping then shows the drone, flies it to the target,
 * fires volleys until its life time is over and leaves it hovering there. In the second case shots
 * are taken with no step between them, so the bolts are still at their muzzles when they are
 * compared.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Tests.Features.Combat;

public sealed class DroneLaserTests : WeaponsRig
{
    private readonly ISystem[] _systems;
    private readonly GameEntity _owner;
    private readonly DroneLaserController _controller;

    public DroneLaserTests()
    {
        _systems = new ISystem[]
        {
            new UltimateInitializationSystem(Contexts), new DroneCachingSystem(Contexts),
            new DroneLaserInitializationSystem(Contexts), new DroneLaserCasterTrackingSystem(Contexts),
            new DroneLaserTargetTrackingSystem(Contexts), new DroneLaserReturnToHomeSystem(Contexts),
            new DroneLaserReadySystem(Contexts), new DroneLaserShowSystem(Contexts),
            new DroneLaserLifeTimeSystem(Contexts), new DroneLaserStartMovingSystem(Contexts),
            new DroneLaserMovingSystem(Contexts), new DroneLaserShootingSystem(Contexts),
            new LaserProjectileMovingSystem(Contexts),
        };
        _owner = Car(Vector3.Zero, player: true, name: "Player");
        _controller = DroneModels.AttachLaser(_owner.gameObj.go!);
        _owner.AddUltimate(ETypeUltimate.DroneLaser, 0);
    }

    /// <summary>
    /// Depends on a step having run first, since the systems create the drone and link it to the
    /// car.
    /// </summary>
    private GameEntity Drone => _owner.anyDrone.Drone!;

    /// <summary>A race camera looking down on the road ahead, narrow enough to leave out a car 15 m to the side.</summary>
    private void Camera()
    {
        var o = new SceneObject("Camera");
        o.transform.position = new Vector3(0f, 30f, 0f);
        // The look point is about 36 m away (30 down, 20 ahead), where half of the 20 degree angle
        // spans about 6.4 m. The car 3 m to the side is therefore in view and the one at 15 m is
        // not.
        o.transform.LookAt(new Vector3(0f, 0f, 20f));
        var camera = o.AddComponent<Quillo.Engine.Rendering.Camera>();
        camera.fieldOfView = 20f;
        Contexts.game.CreateEntity().AddCamera(camera, 0f, 0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// Counts bolts in flight; a bolt that has ended no longer carries the component and drops out
    /// of the group.
    /// </summary>
    private int Bolts() => Contexts.game.GetGroup(GameMatcher.LaserProjectile).count;

    [Fact]
    public void The_drone_hunts_its_target_for_its_life_time_shooting_the_cars_in_view_and_then_waits_where_it_stopped()
    {
        Camera();
        var target = Car(new Vector3(0f, 0f, 20f), name: "Target");
        var beside = Car(new Vector3(3f, 0f, 22f), name: "Beside");
        var outOfView = Car(new Vector3(15f, 0f, 20f), name: "Out of view");
        Step(_systems);
        Assert.True(Drone.isDroneReady && Drone.isDroneBusy && Drone.hasDroneLaserShow);
        Assert.True(Drone.gameObj.go!.activeSelf);

        Aim(_owner, target);
        Use(_owner, "Ultimate_DroneLaser");
        // Negative means no bolt seen yet, so the loop stores the time of the first one and leaves
        // it alone afterwards.
        var firstBolt = -1f;
        var time = 0f;
        var most = 0;
        // Waits for the drone to finish and for the last bolts to land, since bolts can outlive
        // the attack. The 10 s cap ends a run that hangs, and the time range below then fails.
        while (time < 10f && (Drone.isDroneBusy || Bolts() > 0))
        {
            Step(_systems);
            time += Frame;
            if (firstBolt < 0f && Bolts() > 0)
                firstBolt = time;
            most = Math.Max(most, Bolts());
        }

        // Up for a quarter second, then the first volley one shot delay into the attack.
        Assert.InRange(firstBolt, 0.25f + 0.5f - 0.1f, 0.25f + 0.5f + 0.1f);
        // The quarter second of rising plus 6 s of attack gives 6.25 s; the extra 0.6 s leaves
        // room for bolts still flying.
        Assert.InRange(time, 6.25f, 6.25f + 0.6f);
        Assert.True(most >= 2, "one bolt per car in view at least");
        var hurt = 2000f - target.health.value - beside.health.value;
        Assert.True(target.health.value < 1000f && beside.health.value < 1000f);
        // The number of hits is left open, but the sum has to be whole steps of 30: five hits take
        // 150 and pass, while a loss of 40 would leave 10.
        Assert.Equal(0f, hurt % 30f, 3);
        Assert.Equal(1000f, outOfView.health.value);
        Assert.Equal(1000f, _owner.health.value);

        // Over the target, a tenth of its distance from its own car above it; it stays there, ready for the next meter.
        var at = Drone.gameObj.goTransform!.position;
        // The target is 20 m from the owner, so a tenth is 2 m, give or take 0.4 m.
        Assert.InRange(at.Y - target.Position().Y, 1.6f, 2.4f);
        Assert.InRange(new Vector2(at.X - target.Position().X, at.Z - target.Position().Z).Length(), 0f, 0.5f);
        Assert.True(Drone.isDroneReady);
        Assert.False(Drone.hasDroneLaserMoving || Drone.hasDroneLaserShooting || Drone.hasDroneLaserLifeTime || Drone.hasDroneTarget);
        Assert.Null(Drone.gameObj.goTransform!.parent);
        Assert.Equal(0f, _owner.rage.Value);
        var (made, active) = Pooled("DroneLaserBullet");
        Assert.True(made > 0);
        Assert.Equal(0, active);

        // A refilled meter brings the drone from where it stopped back to its anchor within one
        // step.
        _owner.ReplaceRage(1f);
        Step(_systems);
        Assert.Equal(Drone.droneHome.Home!.position, Drone.gameObj.goTransform!.position);
        Assert.Equal(0, Errors(""));
    }

    [Fact]
    public void Bolts_leave_the_muzzles_in_turn_and_one_at_a_car_without_an_entity_hurts_nobody()
    {
        Step(_systems);
        // A bare scene object with no game entity behind it, so a bolt can reach it but finds
        // nobody to damage.
        var crate = new SceneObject("Crate");
        crate.transform.position = new Vector3(0f, 0f, 3f);
        var starts = new List<Vector3>();
        for (var i = 0; i < 3; i++)
        {
            _controller.TakeShot(crate.transform);
            var bolt = Contexts.game.GetGroup(GameMatcher.LaserProjectile).GetEntities(new List<GameEntity>());
            // Takes the last entity listed as the newest bolt, which relies on the group listing
            // them in order of creation.
            starts.Add(bolt[^1].laserProjectile.projectile!.position);
        }
        Assert.Equal(_controller._weapons[0].position, starts[0]);
        Assert.Equal(_controller._weapons[1].position, starts[1]);
        // The third shot is back at the first muzzle: the order runs 0, 1, 0.
        Assert.Equal(_controller._weapons[0].position, starts[2]);

        Steps(10, _systems);

        Assert.Equal(0, Bolts());
        Assert.Empty(Contexts.game.GetGroup(GameMatcher.Damage).GetEntities(new List<GameEntity>()));
        Assert.Equal(0, Pooled("DroneLaserBullet").Active);
    }
}
