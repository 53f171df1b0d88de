using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Puts a drivable car together from its handling data: a rigid body with a box for the body, four wheels (front
/// left, front right, rear left, rear right) and the vehicle controller, standing free of the brakes. The car model
/// and sounds are added by whoever shows the car.
/// </summary>
public static class VehicleBuilder
{
    public static VehicleController Build(CarHandling handling, Vector3 position, Quaternion rotation, bool isPlayer,
        string name = "Car")
    {
        var root = new SceneObject(name);
        root.transform.SetPositionAndRotation(position, rotation);
        var controller = Assemble(root, handling, isPlayer);
        controller.Create();
        controller.SetAcceleration(0f);
        controller.SetBreak(0f);
        return controller;
    }

    /// <summary>
    /// Fills <paramref name="root"/> with the car's body, wheels and controller, left to its Awake to start; object
    /// templates are built this way and start in each copy.
    /// </summary>
    public static VehicleController Assemble(SceneObject root, CarHandling handling, bool isPlayer)
    {
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        var layer = isPlayer ? VehicleLayers.Player : VehicleLayers.Enemy;
        root.layer = layer;

        var bodyObject = new SceneObject("Body") { layer = layer };
        bodyObject.transform.SetParent(root.transform, false);
        var box = bodyObject.AddComponent<BoxCollider>();
        box.size = handling.bodySize;

        var wheels = new ZarvWheelComponent[4];
        wheels[0] = Wheel(root, layer, handling, "WheelFL", -handling.wheelHalfTrack, handling.wheelFrontZ, ZarvWheelComponent.WheelType.FL);
        wheels[1] = Wheel(root, layer, handling, "WheelFR", handling.wheelHalfTrack, handling.wheelFrontZ, ZarvWheelComponent.WheelType.FR);
        wheels[2] = Wheel(root, layer, handling, "WheelRL", -handling.wheelHalfTrack, handling.wheelRearZ, ZarvWheelComponent.WheelType.RL);
        wheels[3] = Wheel(root, layer, handling, "WheelRR", handling.wheelHalfTrack, handling.wheelRearZ, ZarvWheelComponent.WheelType.RR);

        var body = root.AddComponent<Rigidbody>();
        body.mass = handling.mass;
        body.drag = handling.drag;
        body.angularDrag = handling.angularDrag;
        body.canSleep = false;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        foreach (var wheel in wheels)
            wheel.rigidBody = body;

        var controller = root.AddComponent<VehicleController>();
        var controllerGears = (float[])handling.gears.Clone();
        var controllerSpeedGear = (float[])handling.speedGear.Clone();
        controller.Setup(wheels, body, handling.breakPower, handling.centerOfMass, controllerGears,
            controllerSpeedGear);
        controller.differencial = handling.differencial;
        controller.IsPlayer = isPlayer;
        controller.Torque = handling.torque;
        controller.MaxSpeed = handling.maxVelocity;
        controller.maxVelConst = handling.maxVelocity;
        return controller;
    }

    /// <summary>Adds and sets up the stabiliser from the handling data (the car-entity path does this from its component).</summary>
    public static VehicleStabilizerController AddStabilizer(VehicleController controller, CarHandling handling)
    {
        var stabilizer = controller.gameObject.AddComponent<VehicleStabilizerController>();
        stabilizer.SetController = controller;
        stabilizer.Setup(timeCoof: 4f, handle: handling.handling, time2Drifting: handling.time2Drifting,
            position2Drift: handling.position2Drift, stifnessCurve: handling.stiffnessCurve,
            timeWheelToZero: handling.timeWheelToZero, timeToMaxWheelAngle: handling.timeWheelRotation,
            timeToOppRotationWhell: handling.timeWheelOppRotation, handleWheelRotation: handling.handleMaxRotation,
            isPlayer: controller.IsPlayer);
        stabilizer.SetTurnCoeficient = handling.turnCoeficient;
        if (controller.Rigid != null)
            controller.Rigid.velocity = Vector3.Zero;
        return stabilizer;
    }

    private static ZarvWheelComponent Wheel(SceneObject root, int layer, CarHandling handling, string name, float x, float z,
        ZarvWheelComponent.WheelType type)
    {
        var wheelObject = new SceneObject(name) { layer = layer };
        wheelObject.transform.SetParent(root.transform, false);
        wheelObject.transform.localPosition = new Vector3(x, handling.wheelY, z);
        var wheel = wheelObject.AddComponent<ZarvWheelComponent>();
        wheel.Setup(wheelPosition: type, wheelRadius: handling.wheelRadius, wheelMass: handling.wheelMass,
            suspensionLength: handling.suspensionLength, spring: handling.spring, damper: handling.damper,
            antiroll: handling.antiroll, forwardFrictionCoefficient: handling.forwardFriction,
            sideFrictionCoefficient: handling.sideFriction);
        return wheel;
    }
}
