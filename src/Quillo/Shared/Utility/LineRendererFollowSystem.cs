using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Utility;

/// <summary>Keeps each two-point line stretched from its <c>from</c> transform to its <c>to</c> transform.</summary>
public sealed class LineRendererFollowSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _lines;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LineRendererFollowSystem(Contexts contexts) =>
        _lines = contexts.game.GetGroup(GameMatcher.LineRendererFollower);

    public void Execute()
    {
        foreach (var entity in _lines.GetEntities(_buffer))
        {
            var follower = entity.lineRendererFollower;
            var line = follower.line;
            // An end that is gone leaves its point where it was; the link's owner takes the line down.
            if (!EngineObject.IsAlive(line))
                continue;
            if (line.positionCount < 2)
                line.positionCount = 2;
            if (EngineObject.IsAlive(follower.from))
                line.SetPosition(0, follower.from.position);
            if (EngineObject.IsAlive(follower.to))
                line.SetPosition(1, follower.to.position);
        }
    }
}
