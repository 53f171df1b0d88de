/*
 * Takes the frame's time off every live timer and, when one reaches zero or below, runs its action
 * and destroys its entity.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Core.Timers;

/// <summary>Counts timer entities down (game or real time) and runs each action once, Game entities first.</summary>
public sealed class TimerThreadSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _game;
    private readonly IGroup<UiEntity> _ui;
    private readonly List<GameEntity> _gameBuffer = new(EntityBuffers.Capacity);
    private readonly List<UiEntity> _uiBuffer = new(EntityBuffers.Capacity);

    public TimerThreadSystem(Contexts contexts)
    {
        _game = contexts.game.GetGroup(GameMatcher.TimerThread);
        _ui = contexts.ui.GetGroup(UiMatcher.TimerThread);
    }

    public void Execute()
    {
        var scaled = Time.deltaTime;
        var real = Time.unscaledDeltaTime;
        Run(_game.GetEntities(_gameBuffer), scaled, real);
        // Collected after the Game actions, so a UI timer they start already loses this frame's
        // time.
        Run(_ui.GetEntities(_uiBuffer), scaled, real);
    }

    private static void Run<TEntity>(List<TEntity> entities, float scaled, float real)
        where TEntity : Entity, ITimerThreadEntity
    {
        foreach (var entity in entities)
        {
            // An action run earlier in the pass may have destroyed this entity or removed its
            // timer.
            if (!entity.isEnabled || !entity.hasTimerThread)
                continue;
            var timer = entity.timerThread;
            // The flag picks the clock: true counts scaled game time. At 0.02 a frame, 0.05 runs
            // on the third.
            timer.time -= timer.deltaTime ? scaled : real;
            if (timer.time <= 0f)
            {
                var action = timer.executeAction;
                action?.Invoke();
                if (entity.isEnabled)
                    entity.Destroy();
            }
        }
    }
}
