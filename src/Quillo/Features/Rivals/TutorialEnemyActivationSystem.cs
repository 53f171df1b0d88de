/*
 * Starts waiting tutorial enemies once the living player's track position is beyond their set
 * distance. A started car loses ActivedEnemiesDistance and with it its place in the waiting group,
 * so it is handled once.
 */
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>Switches on each waiting tutorial enemy once the living player has passed its track distance.</summary>
public sealed class TutorialEnemyActivationSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _waiting;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TutorialEnemyActivationSystem(Contexts contexts)
    {
        _waiting = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ActivedEnemiesDistance, GameMatcher.Vehicle,
            GameMatcher.TutorialEnemies).NoneOf(GameMatcher.Player, GameMatcher.Dead));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_waiting.count == 0)
            return;
        var player = _players.GetSingleEntity();
        // With no living player, or one without a track position yet, the enemies go on waiting.
        if (player == null || !player.hasCarPosition)
            return;
        var reached = player.carPosition.position;
        foreach (var car in _waiting.GetEntities(_buffer))
        {
            // Strictly less, so an enemy set to 50 starts at 50.1 and not at 50.
            if (!(car.activedEnemiesDistance.needDistance < reached))
                continue;
            car.ReplaceAcceleration(1f);
            // The car's own track position is left untouched here.
            car.isDisabled = false;
            car.RemoveActivedEnemiesDistance();
        }
    }
}
