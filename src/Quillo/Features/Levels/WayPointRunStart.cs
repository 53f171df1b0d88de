using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
using System.Collections;
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>
/// Sets a waypoint run off once its scene's race is set up (the runner is one of the race's systems), towards a
/// finish point and turn of its own.
/// </summary>
public sealed class WayPointRunStart : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(WayPointRunObject? run, Vector3 finishPosition, Quaternion finishRotation)
    {
        this.run = run;
        this.finishPosition = finishPosition;
        this.finishRotation = finishRotation;
    }

    public WayPointRunObject? run;
    public Vector3 finishPosition;
    public Quaternion finishRotation = Quaternion.Identity;

    protected override void Start() => StartCoroutine(WhenReady());

    private IEnumerator WhenReady()
    {
        while (Quillo.Features.Race.RaceController.Instance is not { IsInited: true })
            yield return null;
        run?.Initialization(finishRotation, finishPosition);
    }
}
