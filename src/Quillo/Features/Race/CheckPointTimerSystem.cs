/*
 * Each frame, takes the frame's time off the living player's checkpoint clock and raises the
 * finish flag once the clock is out or enough gates are taken. It works only while the first game
 * task is a checkpoint task and the race is unfinished, so the clock stops at the finish.
 */
using Quillo.Shared;
using Quillo.Shared.Track;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Race;

/// <summary>Runs the player's checkpoint time down and ends the race when it is out or the gates are all taken.</summary>
public sealed class CheckPointTimerSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;

    public CheckPointTimerSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.VehicleCheckPoint)
            .NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        var game = _contexts.game;
        if (!game.hasGameTask || game.isFinishRace || game.gameTask.AllGameTask is not { Count: > 0 } tasks ||
            tasks[0] != ETypeTask.CheckPoint)
            return;
        var player = _players.GetSingleEntity();
        if (player == null)
            return;

        var record = player.vehicleCheckPoint;
        var left = record.timeLeft - Time.deltaTime;
        player.ReplaceVehicleCheckPoint(record.countTakeCheckPoint, left, left);
        // Without task values the target is float.MaxValue, so in practice only the clock can end
        // the race.
        var need = game.hasTaskValues && game.taskValues.tasksValues is { Count: > 0 } values
            ? values[0].needValue
            : float.MaxValue;
        // With 0.01 s left and a 0.02 s frame, left is -0.01 and the race ends.
        if (left <= 0f || player.vehicleCheckPoint.countTakeCheckPoint >= need)
            game.isFinishRace = true;
    }
}
