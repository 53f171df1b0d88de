/*
 * Walks the Game and then the UI entities that carry a frame action, lowering each delay or, at
 * zero, running the action and destroying its entity.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Core.Timers;

/// <summary>Runs each frame action once its delay has counted to zero: delay N runs on the (N + 1)-th execution.</summary>
public sealed class FrameThreadSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _game;
    private readonly IGroup<UiEntity> _ui;
    private readonly List<GameEntity> _gameBuffer = new(EntityBuffers.Capacity);
    private readonly List<UiEntity> _uiBuffer = new(EntityBuffers.Capacity);

    public FrameThreadSystem(Contexts contexts)
    {
        _game = contexts.game.GetGroup(GameMatcher.FrameThread);
        _ui = contexts.ui.GetGroup(UiMatcher.FrameThread);
    }

    public void Execute()
    {
        Run(_game.GetEntities(_gameBuffer));
        // Collected after the Game actions have run, so a UI entity they add is handled in this
        // same execution.
        Run(_ui.GetEntities(_uiBuffer));
    }

    private static void Run<TEntity>(List<TEntity> entities) where TEntity : Entity, IFrameThreadEntity
    {
        foreach (var entity in entities)
        {
            // An earlier action in this pass may have destroyed this entity or taken its
            // component.
            if (!entity.isEnabled || !entity.hasFrameThread)
                continue;
            var frame = entity.frameThread;
            if (frame.frameDelay == 0)
            {
                var action = frame.action;
                action?.Invoke();
                // The action may have destroyed its own entity already.
                if (entity.isEnabled)
                    entity.Destroy();
            }
            else
            {
                frame.frameDelay--;
            }
        }
    }
}
