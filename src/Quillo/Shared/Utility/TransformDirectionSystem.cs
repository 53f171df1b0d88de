/*
 * Copies transform values into the TransformObj component at every execute, so its readers see the
 * state as of the last run, not later movement.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Utility;

/// <summary>Caches each tracked transform's forward, world position and world rotation, in place (no listener hears it).</summary>
public sealed class TransformDirectionSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _tracked;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TransformDirectionSystem(Contexts contexts) =>
        _tracked = contexts.game.GetGroup(GameMatcher.TransformObj);

    public void Execute()
    {
        foreach (var entity in _tracked.GetEntities(_buffer))
        {
            var data = entity.transformObj;
            var t = data.transform;
            // A transform that is gone is not read; its component keeps the last values cached.
            if (!EngineObject.IsAlive(t))
                continue;
            // These are plain field writes on the component the entity holds, with no Replace
            // call.
            data.forward = t.forward;
            data.pos = t.position;
            data.rotation = t.rotation;
        }
    }
}
