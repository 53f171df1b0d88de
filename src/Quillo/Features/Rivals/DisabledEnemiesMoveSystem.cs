using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Rivals;

/// <summary>
/// Switched-off enemies keep racing on paper: their track position advances at a rate taken from their torque,
/// five times faster for a car behind the player than for one ahead, so the field stays together.
/// </summary>
public sealed class DisabledEnemiesMoveSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DisabledEnemiesMoveSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Disabled)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.ActivedEnemiesDistance));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WaypointTracker, GameMatcher.Player));
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        var tracker = player?.waypointTracker.tracker;
        if (tracker == null || _cars.count == 0)
            return;
        var p = tracker.progressDistance;
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null || !car.hasCarPosition)
                continue;
            var position = car.carPosition;
            var rate = position.position > p ? controller.Torque / 100f : controller.Torque / 20f;
            car.ReplaceCarPosition(position.position + rate * dt, position.stage, position.waypointLap);
        }
    }
}
