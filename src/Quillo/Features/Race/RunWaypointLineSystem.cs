/*
 * Starts a coroutine for each new RunWaypointLine whose rotationObject is off; the runs with it on
 * belong to RunRotationWaypointLineSystem. Execute builds the path, Move advances the object each
 * frame with the help of AlongPath, and the finished run is flagged on its component. Cleanup
 * later destroys the entities flagged that way, so a run's entity outlives its completion action.
 */
using Quillo.Shared;
using Quillo.Shared.Track;
using System.Collections;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Race;

/// <summary>
/// Moves an object along a waypoint line and on to its finish point within the run's time, at a steady speed along
/// straight segments, while turning it to its finish rotation; then marks the run complete and calls its action.
/// </summary>
public sealed class RunWaypointLineSystem : ReactiveSystem<GlobalEntity>, ICleanupSystem
{
    /// <summary>
    /// Holds the runs of both kinds, as the matcher doesn't look at rotationObject; Cleanup
    /// therefore also removes those finished by the rotation system.
    /// </summary>
    private readonly IGroup<GlobalEntity> _runs;
    private readonly List<GlobalEntity> _buffer = new(EntityBuffers.Capacity);

    public RunWaypointLineSystem(Contexts contexts) : base(contexts.global) =>
        _runs = contexts.global.GetGroup(GlobalMatcher.RunWaypointLine);

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.RunWaypointLine.Added());

    protected override bool Filter(GlobalEntity entity) => !entity.runWaypointLine.rotationObject;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            var run = entity.runWaypointLine;
            if (run.wayPoint == null || run.runGo == null)
                continue;
            // The points are copied into a new list, so adding the finish doesn't alter the line,
            // and the path has at least one point.
            var path = new List<Vector3>(run.wayPoint.GetPaths) { run.finishPosition };
            Engine.Engine.Current.StartCoroutine(Move(run, path.ToArray()));
        }
    }

    private static IEnumerator Move(Quillo.Shared.Records.Global.RunWaypointLineComponent run, Vector3[] path)
    {
        var target = run.runGo!.transform;
        var startRotation = target.localRotation;
        // The full length turns a share of time into a distance, which keeps the speed even
        // however the points are spaced.
        var total = 0f;
        for (var i = 1; i < path.Length; i++)
            total += Vector3.Distance(path[i - 1], path[i]);
        var elapsed = 0f;
        while (elapsed < run.timeRun)
        {
            elapsed += Time.deltaTime;
            var share = run.timeRun > 0f ? Mathf.Clamp01(elapsed / run.timeRun) : 1f;
            target.position = AlongPath(path, total * share);
            target.localRotation = Quaternion.Slerp(startRotation, run.finishRotation, share);
            if (share >= 1f)
                break;
            yield return null;
        }
        // Sets the exact end pose. With a timeRun of 0 or less the loop is never entered, and the
        // object jumps straight here.
        target.position = path[^1];
        target.localRotation = run.finishRotation;
        run.isComplete = true;
        run.OnComplete?.Invoke();
    }

    /// <summary>
    /// Walks the segments, subtracting each length until the rest fits. With segments of 10 and 20
    /// and a distance of 15, 5 remains for the second, a quarter of the way along it. Zero-length
    /// segments are passed over to avoid dividing by 0, and a distance beyond the path gives the
    /// last point.
    /// </summary>
    private static Vector3 AlongPath(Vector3[] path, float distance)
    {
        for (var i = 1; i < path.Length; i++)
        {
            var length = Vector3.Distance(path[i - 1], path[i]);
            if (distance <= length && length > 0f)
                return Vector3.Lerp(path[i - 1], path[i], distance / length);
            distance -= length;
        }
        return path[^1];
    }

    public void Cleanup()
    {
        // Goes through the buffered list, since Destroy takes entities out of the group during the
        // loop.
        foreach (var entity in _runs.GetEntities(_buffer))
            if (entity.runWaypointLine.isComplete)
                entity.Destroy();
    }
}
