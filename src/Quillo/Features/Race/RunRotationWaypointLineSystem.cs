using Quillo.Shared;
using Quillo.Shared.Track;
using System.Collections;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Routines;

namespace Quillo.Features.Race;

/// <summary>
/// Moves an object along a waypoint line at a steady speed while turning it towards each point's rotation in turn,
/// one segment's share of the time per point.
/// </summary>
public sealed class RunRotationWaypointLineSystem : ReactiveSystem<GlobalEntity>
{
    public RunRotationWaypointLineSystem(Contexts contexts) : base(contexts.global) { }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.RunWaypointLine.Added());

    protected override bool Filter(GlobalEntity entity) => entity.runWaypointLine.rotationObject;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            Debug.Log("rotation");
            Engine.Engine.Current.StartCoroutine(Run(entity.runWaypointLine));
        }
    }

    private static IEnumerator Run(Quillo.Shared.Records.Global.RunWaypointLineComponent run)
    {
        var line = run.wayPoint;
        var go = run.runGo;
        if (line != null && go != null)
        {
            var n = line.Waypoints.Length;
            var segmentTime = n > 1 ? run.timeRun / (n - 1) : 0f;
            var elapsed = 0f;
            for (var i = 0; i < n - 1; i++)
            {
                var startRotation = go.transform.rotation;
                var targetRotation = line.GetRotationItem(i + 1);
                var segmentElapsed = 0f;
                while (segmentElapsed < segmentTime)
                {
                    elapsed += Time.deltaTime;
                    segmentElapsed += Time.deltaTime;
                    go.transform.rotation = Quaternion.Lerp(startRotation, targetRotation,
                        MathF.Min(1f, segmentElapsed / segmentTime));
                    // The line's positions wrap at its length, so the end itself is taken from its last point
                    // rather than letting the last frame's overshoot send the object back to the start.
                    var share = elapsed / run.timeRun;
                    go.transform.position = share < 1f
                        ? line.GetRoutePosition(share * line.FullDistance)
                        : line.points[^1];
                    yield return new WaitForEndOfFrame();
                }
            }
        }
        run.isComplete = true;
        run.OnComplete?.Invoke();
    }
}
