using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>
/// Drives a car round a <see cref="TestCircuit"/> the simple way: steer at a point ahead on the centre line, hold a
/// speed the bend ahead allows, brake when too fast. Writes throttle, brake and steering each frame, as the input
/// systems do.
/// </summary>
public sealed class PathFollower : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(TestCircuit? circuit, VehicleController? controller, GameEntity? car)
    {
        this.circuit = circuit;
        this.controller = controller;
        this.car = car;
    }

    public TestCircuit? circuit;
    public VehicleController? controller;
    public VehicleStabilizerController? stabilizer;

    /// <summary>When set, throttle and steering go through the car entity's components instead of straight in.</summary>
    public GameEntity? car;

    /// <summary>Side acceleration the driver allows in bends, m/s².</summary>
    public float cornerGrip = 7f;

    /// <summary>Degrees off the aim that give full steering.</summary>
    public float fullSteerAngle = 20f;

    /// <summary>Metres driven along the loop since the start, counting laps.</summary>
    public float Travelled { get; private set; }

    /// <summary>The largest distance from the centre line seen so far.</summary>
    public float WorstOffset { get; private set; }

    private float _lastAlong = -1f;

    protected override void Update()
    {
        if (circuit == null || controller == null || (stabilizer == null && car == null))
            return;
        var t = controller.transform;
        var position = t.position;
        var along = circuit.Project(position, out var offset);
        WorstOffset = MathF.Max(WorstOffset, offset);
        if (_lastAlong >= 0f)
        {
            var step = along - _lastAlong;
            if (step < -circuit.Length * 0.5f) step += circuit.Length;
            else if (step > circuit.Length * 0.5f) step -= circuit.Length;
            Travelled += step;
        }
        _lastAlong = along;

        var speed = controller.CurrentSpeed;
        var aim = circuit.PointAt(along + 6f + speed * 0.45f) - position;
        aim.Y = 0f;
        var forward = t.forward;
        forward.Y = 0f;
        var angle = Vector3Ext.SignedAngle(forward, aim, Vector3.UnitY);
        var steer = Mathf.Clamp(angle / fullSteerAngle, -1f, 1f);
        var allowed = AllowedSpeed(along, speed);
        var throttle = speed < allowed ? 1f : 0f;
        controller.SetBreak(speed > allowed + 2f ? 1f : 0f);
        if (car != null)
        {
            if (!car.hasAcceleration || car.acceleration.value != throttle)
                car.ReplaceAcceleration(throttle);
            car.ReplaceMovingSide(steer);
            return;
        }
        controller.SetAcceleration(throttle);
        stabilizer!.Rotation = steer;
    }

    /// <summary>The lowest bend speed over the stretch the car could still brake for.</summary>
    private float AllowedSpeed(float along, float speed)
    {
        var allowed = controller!.maxVel;
        var look = 10f + speed * 1.5f;
        for (var d = 0f; d <= look; d += 4f)
        {
            var a = circuit!.PointAt(along + d);
            var b = circuit.PointAt(along + d + 4f);
            var c = circuit.PointAt(along + d + 8f);
            var turn = Vector3Ext.Angle(b - a, c - b) * Mathf.Deg2Rad;
            if (turn < 0.0001f) continue;
            var radius = 4f / turn;
            allowed = MathF.Min(allowed, MathF.Sqrt(cornerGrip * radius));
        }
        return allowed;
    }
}
