using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using System.Numerics;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Global;

/// <summary>Request to move an object along a waypoint line, with its finish pose and completion callback.</summary>
[Global]
public sealed class RunWaypointLineComponent : IComponent
{
    public WaypointLine? wayPoint;
    public SceneObject? runGo;
    public float timeRun;
    public bool isComplete;
    public Action? OnComplete;
    public Quaternion finishRotation;
    public Vector3 finishPosition;
    public bool rotationObject;
}
