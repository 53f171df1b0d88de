/*
 * Moves entities that have both a snap target and a scene object, one step per Execute. Arrival
 * ends nothing: the object keeps after its target until it is hidden or the entity loses a
 * component.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Draws objects straight to a target at a set speed; an object hidden on the way is disposed of.</summary>
public sealed class SnapObjSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _objects;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SnapObjSystem(Contexts contexts) =>
        _objects = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SnapObj, GameMatcher.GameObj));

    public void Execute()
    {
        foreach (var entity in _objects.GetEntities(_buffer))
        {
            var go = entity.gameObj.go;
            if (go == null || !go.activeSelf)
            {
                entity.isDestroyEntity = true;
                continue;
            }
            var snap = entity.snapObj;
            if (snap.t == null)
                continue;
            var transform = go.transform;
            transform.position = MoveTowards(transform.position, snap.t.position, snap.speed * Time.deltaTime);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var length = delta.Length();
        // Lands exactly on the target once it lies within this step, so there is no overshoot:
        // with 5 units to go and a step of 2, it covers 2, 2 and then the last 1.
        return length <= step || length == 0f ? to : from + delta / length * step;
    }
}
