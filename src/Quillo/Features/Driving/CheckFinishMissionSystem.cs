using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Ends a race against the clock once its time is more than a second over.</summary>
public sealed class CheckFinishMissionSystem : IExecuteSystem
{
    private readonly GameContext _game;

    public CheckFinishMissionSystem(Contexts contexts) => _game = contexts.game;

    public void Execute()
    {
        if (!_game.hasTaskValues || _game.taskValues.tasksValues is not { Count: > 0 } items)
            return;
        var first = items[0];
        if (first.task == ETypeTask.FinishTime && first.value != null && first.value.value > first.needValue + 1f)
            _game.isFinishRace = true;
    }
}
