using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Race;

/// <summary>Runs the race clock on scaled time; it stands whenever the gameplay is paused.</summary>
public sealed class TimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _timers;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TimerSystem(Contexts contexts) => _timers = contexts.game.GetGroup(GameMatcher.Timer);

    public void Execute()
    {
        var delta = Time.deltaTime;
        foreach (var entity in _timers.GetEntities(_buffer))
            entity.ReplaceTimer(entity.timer.value + delta);
    }
}
