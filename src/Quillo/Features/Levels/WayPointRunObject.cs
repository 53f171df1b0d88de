/*
 * Each run, from Start or Initialization, becomes a new entity in the global context carrying the
 * line, object, duration, callback and finish pose; nothing here moves the object itself.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Levels;

/// <summary>Asks the waypoint-line runner to move an object along a line, at start or when told.</summary>
public sealed class WayPointRunObject : Behaviour
{
    /// <summary>
    /// Default for OnComplete, so a run requested before Setup still passes on a callable delegate.
    /// </summary>
    private static readonly Action s_nothing = static () => { };

    public SceneObject? runGo;
    public WaypointLine? wayPoint;
    public float duraction = 1f;
    public bool _rotationObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? runGo, WaypointLine? wayPoint, float duraction, bool rotationObject,
        Action onComplete)
    {
        this.runGo = runGo;
        this.wayPoint = wayPoint;
        this.duraction = duraction;
        _rotationObject = rotationObject;
        OnComplete = onComplete;
    }

    /// <summary>
    /// Setup leaves this alone, so set it separately before Start reads it.
    /// </summary>
    public bool _startToAwake;
    public Action OnComplete = s_nothing;

    protected override void Start()
    {
        if (_startToAwake)
            Run(Quaternion.Identity, Vector3.Zero);
    }

    public void Initialization(Quaternion finishRotation, Vector3 finishPosition) => Run(finishRotation, finishPosition);

    /// <summary>
    /// Fields are read at the call: assigning OnComplete or duraction later leaves an earlier
    /// request unchanged, and a second call adds a second entity.
    /// </summary>
    private void Run(Quaternion finishRotation, Vector3 finishPosition) =>
        GameController.Contexts.global.CreateEntity()
            .AddRunWaypointLine(wayPoint, runGo, duraction, false, OnComplete, finishRotation, finishPosition, _rotationObject);
}
