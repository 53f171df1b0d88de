using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Track;

/// <summary>
/// Drives a car round a track circuit the simple way, as a test driver: steer at a point ahead on the route, hold
/// the speed the bend ahead allows. It reads where it is from the car's progress tracker, as the AI would.
/// </summary>
public sealed class CircuitDriver : Behaviour
{
    public WaypointCircuit? circuit;
    public WaypointProgressTracker? tracker;
    public VehicleController? controller;
    public VehicleStabilizerController? stabilizer;
    public float cornerGrip = 6.5f;
    public float fullSteerAngle = 20f;

    protected override void Update()
    {
        if (circuit == null || tracker == null || controller == null || stabilizer == null)
            return;
        var t = controller.transform;
        var along = tracker.ProgressDistance;
        var speed = controller.CurrentSpeed;
        var aim = circuit.GetRoutePosition(along + 6f + speed * 0.45f) - t.position;
        aim.Y = 0f;
        var forward = t.forward;
        forward.Y = 0f;
        var wanted = Mathf.Clamp(Vector3Ext.SignedAngle(forward, aim, Vector3.UnitY) / fullSteerAngle, -1f, 1f);
        stabilizer.Rotation = SteerTowards(wanted, stabilizer.SteerValue);

        var allowed = controller.maxVel;
        var look = 10f + speed * 1.5f;
        for (var d = 0f; d <= look; d += 4f)
        {
            var a = circuit.GetRoutePosition(along + d);
            var b = circuit.GetRoutePosition(along + d + 4f);
            var c = circuit.GetRoutePosition(along + d + 8f);
            var turn = Vector3Ext.Angle((b - a) with { Y = 0f }, (c - b) with { Y = 0f }) * Mathf.Deg2Rad;
            if (turn > 0.0001f)
                allowed = MathF.Min(allowed, MathF.Sqrt(cornerGrip * 4f / turn));
        }
        if (speed < allowed)
        {
            controller.SetAcceleration(1f);
            controller.SetBreak(0f);
        }
        else
        {
            controller.SetAcceleration(0f);
            controller.SetBreak(speed > allowed + 2f ? 1f : 0f);
        }
    }

    // Steers as a key press does, full left, full right or released, and lets the stabilizer ramp the wheels to the
    // wanted angle: the ramp is built for that input. A part-way input held for a while and then reversed or let
    // go comes back as a near full lock the other way for half a second.
    private static float SteerTowards(float wanted, float current)
    {
        const float slack = 0.01f;
        var sameSide = current == 0f || MathF.Sign(current) == MathF.Sign(wanted);
        if (wanted == 0f || (sameSide && MathF.Abs(current) >= MathF.Abs(wanted) - slack))
            return 0f;
        return MathF.Sign(wanted);
    }
}
