using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>
/// The harpoon gun's towed attachment trails its anchor on the car: it catches up faster when far behind, drifts a
/// little back and forth with the steering, and its cable sways.
/// </summary>
public sealed class HarpoonControllerMovmentSystem : IExecuteSystem
{
    private const float Step = 0.02f;

    private readonly IGroup<GameEntity> _guns;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public HarpoonControllerMovmentSystem(Contexts contexts) =>
        _guns = contexts.game.GetGroup(GameMatcher.HarpoonUltimateMovment);

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var car in _guns.GetEntities(_buffer))
        {
            var m = car.harpoonUltimateMovment;
            if (m._transformFollow is not { } anchor || m._objectThatFollows is not { } towed)
                continue;
            var s = car.hasVehicle && car.vehicle.controller is { } controller ? controller.velocity.Length() : 0f;
            if (car.isUseNitro)
                s -= 0.5f;
            else if (Vector3.DistanceSquared(anchor.position, towed.position) > 6f)
                s += 5.5f;
            var axis = car.hasMovingSide ? car.movingSide.axis : 0f;
            Steer(anchor, m._transformFollowStartPoss, axis);
            var v = MathF.Max(s, 10f) * dt;
            var p = towed.position;
            var goal = anchor.position;
            towed.forward = anchor.forward;
            towed.position = new Vector3(Mathf.MoveTowards(p.X, goal.X, v), Mathf.MoveTowards(p.Y, goal.Y, 1f),
                Mathf.MoveTowards(p.Z, goal.Z, v));
            if (m._pointConnect is { Length: > 1 } points && m._pointUltIncar is { } end)
            {
                end.position = points[0].position;
                if (m._LineRenderer != null)
                    HarpoonUltimateController.DrawCable(m._LineRenderer, points[1], end);
            }
        }
    }

    /// <summary>
    /// Steering drifts the anchor along the car, forward up to 2 m while steering one way and back up to 3 m the
    /// other; with no steering it returns to where it started.
    /// </summary>
    private static void Steer(Quillo.Engine.Transform anchor, Vector3 start, float axis)
    {
        var local = anchor.localPosition;
        if (axis > 0f && local.Z < start.Z + 2f)
            anchor.localPosition = local + new Vector3(0f, 0f, Step);
        else if (axis < 0f && local.Z > start.Z - 3f)
            anchor.localPosition = local - new Vector3(0f, 0f, Step);
        else if (axis == 0f)
            anchor.localPosition = Vector3.DistanceSquared(local, start) <= Step * Step ? start : Vector3Ext.MoveTowards(local, start, Step);
    }
}
