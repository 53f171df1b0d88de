/*
 * Counts down delayed actions held by entities of the game and UI contexts, game entities first.
 * Each execution either lowers an entity's delay by one or, at zero, invokes its action and
 * destroys the entity. With delay 2, two executions count down and the third invokes.
 */
using Quillo.Ecs;

namespace Quillo.Core.Timers;

/// <summary>Runs each frame action once its delay has counted to zero: delay N runs on the (N + 1)-th execution.</summary>
public sealed class FrameThreadSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _game;
    private readonly IGroup<UiEntity> _ui;
    private readonly List<GameEntity> _gameBuffer = new();
    private readonly List<UiEntity> _uiBuffer = new();

    public FrameThreadSystem(Contexts contexts)
    {
        _game = contexts.game.GetGroup(GameMatcher.FrameThread);
        _ui = contexts.ui.GetGroup(UiMatcher.FrameThread);
    }

    public void Execute()
    {
        foreach (var entity in _game.GetEntities(_gameBuffer))
        {
            // An action invoked earlier in this pass may have destroyed this entity or removed its
            // component, so both are checked again.
            if (!entity.isEnabled || !entity.hasFrameThread)
                continue;
            var frame = entity.frameThread;
            if (frame.frameDelay == 0)
            {
                var action = frame.action;
                action?.Invoke();
                // The action may already have destroyed its own entity; a null action still ends
                // with the entity destroyed.
                if (entity.isEnabled)
                    entity.Destroy();
            }
            else
            {
                frame.frameDelay--;
            }
        }
        foreach (var entity in _ui.GetEntities(_uiBuffer))
        {
            if (!entity.isEnabled || !entity.hasFrameThread)
                continue;
            var frame = entity.frameThread;
            if (frame.frameDelay == 0)
            {
                var action = frame.action;
                action?.Invoke();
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
