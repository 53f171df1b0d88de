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

    public GoFollowSystem(Contexts contexts)
    {
        _followers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GameObj, GameMatcher.ObjectFollow));
        // Six cars' trails, glows, shields and markers follow at once now and then: room for as many as a buffer
        // holds, so that the busiest moment of a race (a pick-up's glow, a rival's marker) does not grow the group.
        if (_followers is Group<GameEntity> followers)
            followers.Reserve(EntityBuffers.Capacity);
    }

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
