/*
 * Flies each diving ice drone towards its target. Execute picks a goal, turns the drone to it,
 * moves it by speed times frame time, rescales it by its distance from the owner, and sets
 * isIceExplosion once it is close enough. A drone is left where it is while its own or its
 * target's transform is missing.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The dive: the drone heads for a point above its target and drops straight onto it for the last few metres,
/// bursting when it gets there.
/// </summary>
public sealed class DroneFreezerMovingSystem : IExecuteSystem
{
    private static readonly Vector3 Above = new(0f, 3f, 0f);
    private const float DropDistance = 4f;
    private const float BurstDistance = 0.5f;

    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneFreezerMovingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneFreezerMoving, GameMatcher.GameObj));

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (drone.gameObj.goTransform is not { } t || !drone.hasDroneTarget || Drones.TransformOf(drone.droneTarget.Target) is not { } target)
                continue;
            var owner = drone.hasDroneOwner ? drone.droneOwner.Owner : null;
            var aim = target.position;
            var p = t.position;
            // With the target at the origin, a drone 10 away heads for (0, 3, 0); from 4 away or
            // nearer it heads for the target itself.
            var goal = Vector3.Distance(aim, p) > DropDistance ? aim + Above : aim;
            Drones.LookAlong(t, goal - p);
            t.position = Vector3Ext.MoveTowards(p, goal, drone.droneFreezerMoving.Speed * dt);
            var home = Drones.TransformOf(owner)?.position ?? t.position;
            // At 50 from the owner this passes 2500 / 100 / 25 = 1; without an owner transform the
            // distance counts as 0.
            Drones.Scale(t, owner, Vector3.DistanceSquared(t.position, home) / 100f / 25f);
            if (Vector3.Distance(t.position, aim) <= BurstDistance)
                drone.isIceExplosion = true;
        }
    }
}
