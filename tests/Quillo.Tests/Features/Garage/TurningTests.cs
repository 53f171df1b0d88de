/*
 * Checks two separate kinds of turning. For the garage view, Drag only sets a speed and
 * UpdateCamera spends it, turning the view, slowing it and placing the camera, so the tests call
 * them in that order. For a race car, a DrivingRig supplies real physics: RotateCarSystem acts on
 * an entity holding the car, and the following engine tick shows the yaw it gained.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Driving;
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>Turning the garage view by dragging, and a stopped race car turning on the spot with its steering.</summary>
public sealed class TurningTests : IDisposable
{
    private readonly DrivingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static GUIRotateCar View() => new SceneObject("View").AddComponent<GUIRotateCar>();

    /// <summary>
    /// For example, a drag of 40 aims at 20 and 70 % of that is 14. The two axes are added first,
    /// so 30 and -30 leave nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f)] // at the threshold: ignored
    [InlineData(-0.1f, 0.05f, 0f)]
    [InlineData(0.2f, 0f, 0.07f)] // a horizontal drag of d aims at d / 2, reached 70 % in one report
    [InlineData(40f, 0f, 14f)]
    [InlineData(-40f, 0f, -14f)]
    [InlineData(30f, -30f, 0f)] // opposite axes cancel
    public void A_drag_past_the_threshold_sets_the_turning_speed(float x, float y, float expectedYawSpeed)
    {
        var view = View();

        view.Drag(x, y);

        Assert.Equal(expectedYawSpeed, view.Velocity.X, 4);
    }

    [Fact]
    public void A_drag_turns_the_view_then_coasts_to_a_stop_and_the_pitch_stays_in_its_limits()
    {
        var view = View();
        var start = view.Rotation;

        view.Drag(40f, 0f);
        view.UpdateCamera();
        // One update turns by a quarter of the speed, 3.5 here, and then keeps 95 % of it: 14
        // becomes 13.3.
        Assert.Equal(start.Y + 0.25f * 14f, view.Rotation.Y, 3);
        Assert.Equal(14f * 0.95f, view.Velocity.X, 3);

        for (var i = 0; i < 600; i++)
            view.UpdateCamera();
        Assert.True(MathF.Abs(view.Velocity.X) < 1e-3f);

        // Each drag pushes the pitch the same way, far past its limit, so it must end exactly on
        // the maximum.
        for (var i = 0; i < 50; i++)
        {
            view.Drag(0f, -200f);
            view.UpdateCamera();
        }
        Assert.Equal(view._maxYAngle, view.Rotation.X);
    }

    [Fact]
    public void The_camera_keeps_its_distance_from_the_car_while_it_turns()
    {
        var view = View();
        view._camera = new SceneObject("Camera").transform;
        view._targetGroup = new SceneObject("Target").AddComponent<GarageCameraTarget>();
        view._targetGroup.SetTarget(new SceneObject("Car").transform, 2f);

        view.UpdateCamera();
        var first = view._camera.position;
        view.Drag(60f, 10f);
        for (var i = 0; i < 10; i++)
            view.UpdateCamera();

        Assert.NotEqual(first, view._camera.position);
        // The camera circles a point above the car's origin, at the target's size of 2 times
        // aimHeight, not the origin itself.
        var aim = new Vector3(0f, 2f * view.aimHeight, 0f);
        Assert.Equal(Vector3.Distance(first, aim), Vector3.Distance(view._camera.position, aim), 3);
    }

    /// <summary>
    /// The sign follows the steering axis; the player's car gains 30 and another 45. A standing
    /// time of 0.6 is enough, 0.59 is not.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 0.6f, -30f)]
    [InlineData(false, -1f, 0.6f, -45f)]
    [InlineData(true, 1f, 0.6f, 30f)]
    [InlineData(true, 0f, 0.6f, 0f)]
    [InlineData(true, -1f, 0.59f, 0f)] // not stopped long enough
    public void A_stopped_car_turns_on_the_spot_with_its_steering(bool player, float axis, float standing, float yawAcceleration)
    {
        _rig.FlatGround();
        var (car, steering) = _rig.Car("Car_B_3", new Vector3(0f, 0.7f, 0f), Quaternion.Identity);
        // The car starts above the ground and needs time to settle, or its landing would disturb
        // the yaw measured below.
        _rig.Run(1f);
        var contexts = new Contexts();
        var entity = contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 50f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        entity.AddMovingSide(axis);
        entity.AddStabilizerCar(steering);
        entity.AddCarStand(standing);
        var system = new RotateCarSystem(contexts);
        var before = car.Rigid!.angularVelocity.Y;

        system.Execute();
        _rig.Engine.Tick(DrivingRig.Step);

        // Change of yaw speed over one step gives the acceleration; the margin of 4 allows for
        // what the physics adds.
        var gained = (car.Rigid.angularVelocity.Y - before) / DrivingRig.Step;
        Assert.InRange(gained, yawAcceleration - 4f, yawAcceleration + 4f);
    }
}
