using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// A trail whose source has gone stops following and stays where it is; after its own lifetime it is hidden and
/// cleared, back in its pool.
/// </summary>
public sealed class TrailDeactivateFollow : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _trailFollowGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TrailDeactivateFollow(Contexts contexts)
    {
        _contexts = contexts;
        _trailFollowGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ObjectFollow, GameMatcher.Trail, GameMatcher.GameObj));
    }

    public void Execute()
    {
        foreach (var entity in _trailFollowGroup.GetEntities(_buffer))
        {
            var source = entity.objectFollow.transform;
            if (source != null && source.gameObject.activeSelf)
                continue;
            if (entity.isDestroyEntity)
                continue;
            entity.isDestroyEntity = true;
            HideAfterItsLifetime(entity.trail.trailRenderer, entity.gameObj.go);
        }
    }

    // Apart from the loop: what the timer's action keeps would otherwise be made on every pass over a trail that
    // still follows its source, in every frame.
    private void HideAfterItsLifetime(TrailRenderer? trail, SceneObject? trailObject) =>
        _contexts.game.CreateEntity().AddTimerThread(trail?.time ?? 0f, () =>
        {
            trailObject?.SetActive(false);
            trail?.Clear();
        }, true);
}
