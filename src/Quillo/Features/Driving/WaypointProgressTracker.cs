using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Track;

namespace Quillo.Features.Driving;

/// <summary>
/// Follows its object along a <see cref="WaypointCircuit"/>: each frame the progress distance advances by the
/// object's movement along the route's heading and wraps at the circuit length. An object that strays more than
/// 20 m from its progress point while moving is put back by a full lookup.
/// </summary>
public sealed class WaypointProgressTracker : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(WaypointCircuit? circuit)
    {
        this.circuit = circuit;
    }

    public const float CHECKDIST = 20f;
    public const float SQRCHECKDIST = 400f;

    public WaypointCircuit? circuit;
    public ProgressStyle progressStyle = ProgressStyle.SmoothAlongRoute;
    public RoutePoint progressPoint;
    public Transform? target;
    public float progressDistance;
    public int progressNum;
    public Vector3 lastPosition;
    public float speed;

    /// <summary>Metres along the circuit, 0 up to its length.</summary>
    public float ProgressDistance => progressDistance;

    /// <summary>Name of the marker object made when none is given; the finish line uses its own.</summary>
    public string? targetName;

    protected override void Awake()
    {
        if (target == null)
            target = new SceneObject(targetName ?? gameObject.name + " Waypoint Target").transform;
    }

    protected override void Start() => Reset();

    protected override void Update() => SetRouteMove();

    public void Reset()
    {
        progressDistance = 0f;
        progressNum = 0;
        if (progressStyle == ProgressStyle.PointToPoint && circuit != null && target != null &&
            circuit.Waypoints.Length > 0 && circuit.Waypoints[0] != null)
        {
            var first = circuit.Waypoints[0]!;
            target.SetPositionAndRotation(first.position, first.rotation);
        }
        SetTargetMove();
    }

    /// <summary>Measures the object again from scratch: used at placement and after a teleport.</summary>
    public void SetTargetMove()
    {
        if (circuit == null)
            return;
        var position = transform.position;
        progressDistance = circuit.GetRoutedDistance(position);
        progressPoint = circuit.GetRoutePoint(progressDistance);
        lastPosition = position;
    }

    /// <summary>Advances the progress by this frame's movement; returns the step in metres.</summary>
    public float SetRouteMove()
    {
        if (circuit == null)
            return 0f;
        var pos = transform.position;
        var dt = Time.deltaTime;
        if (dt > 0f)
            speed += ((pos - lastPosition).Length() / dt - speed) * MathF.Min(dt, 1f);

        progressPoint = circuit.GetRoutePoint(progressDistance);
        lastPosition = pos;

        var delta = progressPoint.position - pos;
        var step = -Vector3.Dot(delta, progressPoint.direction);
        progressDistance += step;
        progressDistance = CatmullRom.Repeat(progressDistance, circuit.Length);

        if (speed > 1f && delta.LengthSquared() > SQRCHECKDIST)
            progressDistance = circuit.GetRoutedDistance(pos);
        return step;
    }
}
