using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// One car's driving set-up, as its template gives it: body, wheels, gearbox, speed cap and steering. Speeds are
/// metres per second, lengths metres, torques newton metres, angles degrees. Local positions are in the car's frame
/// (x right, y up, z forward) measured from the body's centre.
/// </summary>
public sealed class CarHandling
{
    public string car = "";

    public float maxVelocity = 35f;
    public float torque = 200f;
    public float breakPower = 3000f;
    public float differencial;
    public float[] gears = { 7f, 4.5f, 3.3f, 2.2f, 1.6f };
    public float[] speedGear = { 0.1f, 0.27f, 0.55f, 0.85f, 1f };

    public float mass = 1200f;
    public float drag;
    public float angularDrag = 0.5f;
    public Vector3 centerOfMass = new(0f, -0.35f, 0f);
    public Vector3 bodySize = new(1.8f, 0.6f, 4.2f);

    public float wheelRadius = 0.35f;
    public float wheelMass = 20f;
    public float suspensionLength = 0.3f;
    public float spring = 35000f;
    public float damper = 3500f;
    public float antiroll = 10f;
    public float forwardFriction = 1f;
    public float sideFriction = 1f;
    public float wheelFrontZ = 1.35f;
    public float wheelRearZ = -1.3f;
    public float wheelHalfTrack = 0.8f;
    public float wheelY = -0.1f;

    public float handling = 2f;
    public float turnCoeficient = 1f;
    public float handleMaxRotation = 35f;
    public float timeWheelRotation = 0.6f;
    public float timeWheelOppRotation = 0.3f;
    public float timeWheelToZero = 0.4f;
    public float time2Drifting = 1f;
    public float position2Drift = 15f;

    /// <summary>Side grip by 1 − speed / 70: the first key is the grip at 70 m/s and above, the last at rest.</summary>
    public AnimationCurve stiffnessCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);

    /// <summary>
    /// A copy that drives with the car configuration's torque, steering and grip values (the car data the garage
    /// and upgrades work on). The speed cap stays this table's: the configuration's <c>maxVelocity</c> is on another
    /// scale than metres per second.
    /// </summary>
    public CarHandling WithCarConfig(SCRPlayerCarConfig config)
    {
        var copy = (CarHandling)MemberwiseClone();
        copy.torque = config.torque;
        copy.handling = config.handling;
        copy.turnCoeficient = config.turnCoeficient;
        copy.handleMaxRotation = config.handleMaxRotation;
        copy.timeWheelRotation = config.timeWheelRotation;
        copy.timeWheelToZero = config.timeWheelReturnToZero;
        copy.timeWheelOppRotation = config.timeWheelOppRotation;
        copy.time2Drifting = config.time2Drifting;
        copy.position2Drift = config.position2Drift;
        if (config.stiffnestCurve != null)
            copy.stiffnessCurve = config.stiffnestCurve;
        return copy;
    }
}
