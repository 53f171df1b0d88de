/*
 * Counts each TimerEnableObject up by scaled frame time and, when its wait is reached, enables its
 * object and destroys the timer entity.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Race;

/// <summary>Brings a waiting object back once its wait is over, then drops the timer.</summary>
public sealed class EnableObjectTimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _timers;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EnableObjectTimerSystem(Contexts contexts) =>
        _timers = contexts.game.GetGroup(GameMatcher.TimerEnableObject);

    public void Execute()
    {
        var delta = Time.deltaTime;
        foreach (var entity in _timers.GetEntities(_buffer))
        {
            var timer = entity.timerEnableObject;
            timer.currentTime += delta;
            // With a wait of 2, a timer at 1.9 goes on and one at exactly 2 fires.
            if (timer.currentTime < timer.waitTime)
                continue;
            timer.enableObject?.EnableObject();
            // Runs even when there was no object to enable.
            entity.Destroy();
        }
    }
}
