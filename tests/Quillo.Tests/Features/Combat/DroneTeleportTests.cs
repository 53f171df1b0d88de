/*
 * Follows the swap drone through its two-stage use: the first use flies it onto the target, the
 * second, made within the control time, makes the two cars trade places. The constructor brings
 * every case to the same start, with the drone ready and the target aimed at. Launch and FlyHome
 * then step the systems through the outward and homeward flights and return the seconds taken. The
 * cases differ in what happens between the two: a swap, a timeout, a lost target or the end of the
 * race. Rage stays spent after a swap and is refunded on arrival when there was none.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Tests.Features.Combat;

public sealed class DroneTeleportTests : WeaponsRig
{
    private const string Template = "Ultimate_DroneTeleport";

    private readonly ISystem[] _systems;
    private readonly GameEntity _owner;
    private readonly GameEntity _target;
    private readonly DroneTeleportController _controller;

    public DroneTeleportTests()
    {
        _systems = new ISystem[]
        {
            new UltimateInitializationSystem(Contexts), new DroneCachingSystem(Contexts),
            new DroneTeleportFinishSystem(Contexts), new DroneTeleportReturnToHomeSystem(Contexts),
            new DroneTeleportTargetTrackingSystem(Contexts), new DroneTeleportInitializationSystem(Contexts),
            new DroneTeleportStartMovingSystem(Contexts), new DroneTeleportMovingSystem(Contexts),
            new DroneTeleportTeleportingSystem(Contexts), new DroneTeleportReadyToTeleportingSystem(Contexts),
            new DroneTeleportMovingToHomeSystem(Contexts), new DroneTeleportPlayerRocketChangeSystem(Contexts),
        };
        _owner = Car(Vector3.Zero, player: true, name: "Player");
        _controller = DroneModels.AttachTeleport(_owner.gameObj.go!);
        _owner.AddUltimate(ETypeUltimate.DroneTeleport, 0);
        // The target stands off to the side and faces +x while the owner faces +z, so traded
        // places and traded headings can be told apart.
        _target = Car(new Vector3(10f, 0f, 40f), name: "Target");
        _target.gameObj.goTransform!.rotation = QuaternionExt.Euler(0f, 90f, 0f);
        // The physics body is turned along with the transform, so that the two agree on the
        // heading once physics runs.
        _target.vehicle.controller!.Rigid!.rotation = _target.gameObj.goTransform.rotation;
        // Gives the drone time to become ready, which Launch demands, before the target is aimed
        // at.
        Steps(10, _systems);
        Aim(_owner, _target);
    }

    private GameEntity Drone => _owner.anyDrone.Drone!;

    private Transform DroneAt => Drone.gameObj.goTransform!;

    /// <summary>Uses the ultimate and runs until the drone sits on the target; the seconds that took.</summary>
    private float Launch()
    {
        Assert.True(Drone.isDroneReady, "the swap drone waits ready on its car");
        Use(_owner, Template);
        var time = 0f;
        // Ends when the drone is ready to swap, or after 5 s if it does not arrive; the time
        // returned then falls outside the range the swap case checks.
        while (!Drone.hasDroneTeleportReady && time < 5f)
        {
            Step(_systems);
            time += Frame;
        }
        return time;
    }

    /// <summary>
    /// Steps until the drone is ready again and returns the seconds taken, at most about 10. It
    /// also tracks the greatest height, since the way home leads up past 150 m.
    /// </summary>
    private float FlyHome()
    {
        var time = 0f;
        var highest = 0f;
        while (!Drone.isDroneReady && time < 10f)
        {
            Step(_systems);
            time += Frame;
            highest = MathF.Max(highest, DroneAt.position.Y);
        }
        Assert.True(highest > 150f, "the drone leaves upwards");
        return time;
    }

    [Fact]
    public void The_drone_lands_on_the_target_and_a_second_use_swaps_the_cars_places_headings_and_speeds()
    {
        var flight = Launch();
        // A quarter second of rising plus 2 s of flight, accepted from 2.15 to 2.40 s.
        Assert.InRange(flight, 0.25f + 2f - 0.1f, 0.25f + 2f + 0.15f);
        Assert.Same(_target.gameObj.goTransform, DroneAt.parent);
        Assert.True(_target.hasDroneTeleportMark);
        Assert.Same(Drone, _owner.droneTeleportReadyToTeleporting.DroneTeleport);
        Assert.NotNull(_controller.TargetMark);
        Assert.Same(_target.gameObj.goTransform, _controller.TargetMark!.transform.parent);

        // A rocket chasing the owner. The second use has to shake it off at once, before the cars
        // move: it loses its target and lists the owner among those it ignores.
        var rocket = Contexts.game.CreateEntity();
        rocket.AddRocket(_owner.gameObj.goTransform, 0, 1f, 50f, 10, 0f, 0f, 0f, null, new List<GameEntity>());
        Steps(10, _systems);
        var ownerAt = _owner.Position();
        var targetAt = _target.Position();
        // Unequal speeds along different axes show which speed a car has after the swap.
        _owner.vehicle.controller!.Rigid!.velocity = new Vector3(0f, 0f, 8f);
        _target.vehicle.controller!.Rigid!.velocity = new Vector3(3f, 0f, 0f);
        Use(_owner, Template);
        Step(_systems);
        Assert.Null(rocket.rocket.target);
        Assert.Contains(_owner, rocket.rocket.ignoreEntities);
        Use(_owner, Template); // a second call while waiting changes nothing
        // With the step above this makes 16 steps since the second use, and the cars, some 41 m
        // apart, have not traded yet. The swap has to fall within the next three.
        Steps(15, _systems);
        Assert.True(Vector3.Distance(targetAt, _owner.Position()) > 20f, "nothing moves before the beat is over");

        Steps(3, _systems);
        // Compared with the places noted before the second use, not with those at the moment of
        // the swap, and half a metre higher, as the cars are set down from above.
        Assert.True(Vector3.Distance(targetAt + new Vector3(0f, 0.5f, 0f), _owner.Position()) < 0.3f);
        Assert.True(Vector3.Distance(ownerAt + new Vector3(0f, 0.5f, 0f), _target.Position()) < 0.3f);
        Assert.True(Vector3.Dot(_owner.gameObj.goTransform!.forward, Vector3.UnitX) > 0.99f);
        Assert.True(Vector3.Dot(_target.gameObj.goTransform!.forward, Vector3.UnitZ) > 0.99f);
        var ownerVelocity = _owner.vehicle.controller!.Rigid!.velocity;
        // The owner moves at about its own 8 m/s, now along the target's old heading, and not at
        // the target's 3 m/s.
        Assert.InRange(ownerVelocity.X, 7f, 8.5f);
        Assert.True(_controller.TeleportationEffect is { activeSelf: true });

        var home = FlyHome();
        Assert.InRange(home, 1.9f, 2.2f);
        Assert.Same(Drone.droneHome.Home, DroneAt.parent);
        Assert.Equal(0f, _owner.rage.Value);
        Assert.False(_target.hasDroneTeleportMark || _owner.hasDroneTeleportReadyToTeleporting);
        Assert.False(Drone.hasDroneTarget || Drone.hasDroneTeleportMovingToHome || Drone.isDroneTeleportTeleporting);
        Assert.Null(_controller.TargetMark);
        Assert.Equal(0, Errors(""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_swap_in_the_control_time_or_with_the_target_lost_the_drone_comes_home_and_the_rage_comes_back(bool killed)
    {
        Launch();
        var time = 0f;
        if (killed)
        {
            Steps(25, _systems);
            _target.isDead = true;
            Steps(2, _systems);
            Assert.False(_target.hasDroneTeleportMark);
        }
        else
        {
            // Nobody uses the ultimate again, so the drone gives up by itself after 4 s of
            // waiting.
            while (Drone.hasDroneTeleportReady && time < 10f)
            {
                Step(_systems);
                time += Frame;
            }
            Assert.InRange(time, 4f - 0.1f, 4f + 0.1f);
        }
        // The drone is off the car but not home yet, and the rage is still gone: the refund comes
        // on arrival, as checked after the flight.
        Assert.Null(DroneAt.parent);
        Assert.Equal(0f, _owner.rage.Value);

        FlyHome();

        Assert.Equal(1f, _owner.rage.Value);
        Assert.Same(Drone.droneHome.Home, DroneAt.parent);
        Assert.True(DroneAt.localPosition.Length() < 1e-4f);
        Assert.False(_target.hasDroneTeleportMark || _owner.hasDroneTeleportReadyToTeleporting || Drone.isDroneTeleportRestoreRage);
    }

    [Fact]
    public void At_the_finish_a_drone_out_on_its_target_is_put_back_on_its_car_with_its_marks_hidden()
    {
        Launch();
        Assert.True(_controller.PlayerMark is { activeSelf: true });

        Contexts.game.isFinishRace = true;
        // One step is enough here, because the finish puts the drone on its anchor without the
        // flight home.
        Step(_systems);

        Assert.Same(Drone.droneHome.Home, DroneAt.parent);
        Assert.Equal(Vector3.Zero, DroneAt.localPosition);
        // The mark on the target is dropped altogether, while the player's mark is kept and
        // switched off.
        Assert.Null(_controller.TargetMark);
        Assert.False(_controller.PlayerMark!.activeSelf);
    }
}
