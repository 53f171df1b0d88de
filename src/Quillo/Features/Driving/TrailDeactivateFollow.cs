using Quillo.Ecs;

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
            var trail = entity.trail.trailRenderer;
            var trailObject = entity.gameObj.go;
            _contexts.game.CreateEntity().AddTimerThread(trail?.time ?? 0f, () =>
            {
                trailObject?.SetActive(false);
                trail?.Clear();
            }, true);
        }
    }
}
