using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Utility;

/// <summary>
/// Keeps follower objects on their targets (position plus offset; the rotation is theirs). A follower whose object
/// was switched off is done: its entity is flagged for the end-of-frame destroy.
/// </summary>
public sealed class GoFollowSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _followers;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public GoFollowSystem(Contexts contexts) =>
        _followers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GameObj, GameMatcher.ObjectFollow));

    public void Execute()
    {
        foreach (var follower in _followers.GetEntities(_buffer))
        {
            var go = follower.gameObj.go;
            if (!EngineObject.IsAlive(go) || !go.activeSelf)
            {
                follower.isDestroyEntity = true;
                continue;
            }
            var follow = follower.objectFollow;
            var target = follow.transform;
            if (!EngineObject.IsAlive(target))
                continue;
            var own = follower.gameObj.goTransform ?? go.transform;
            own.position = target.position + follow.offset;
        }
    }
}
