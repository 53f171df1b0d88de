using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The chase: the gun drone keeps above its target, higher the farther it is from its own car (1 m close by, up
/// to 25 m from 250 m on).
/// </summary>
public sealed class DroneLaserMovingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserMovingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneLaserMoving, GameMatcher.DroneTarget, GameMatcher.GameObj));

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (drone.gameObj.goTransform is not { } t || Drones.TransformOf(drone.droneTarget.Target) is not { } target)
                continue;
            var owner = drone.hasDroneOwner ? drone.droneOwner.Owner : null;
            var p = t.position;
            var o = Drones.TransformOf(owner)?.position ?? p;
            var k = Mathf.Clamp(Vector3.Distance(p, o) / 10f, 1f, 25f);
            var goal = target.position + new Vector3(0f, k, 0f);
            Drones.LookAlong(t, goal - p);
            t.position = Vector3Ext.MoveTowards(p, goal, drone.droneLaserMoving.Speed * dt);
            Drones.Scale(t, owner, Vector3.Distance(p, o) / 10f / 25f);
        }
    }
}
