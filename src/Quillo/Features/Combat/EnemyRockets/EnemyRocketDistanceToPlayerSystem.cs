/*
 * Keeps a record of each rocket aimed at the living player with its distance when first seen, and
 * publishes the nearest one's progress as a single game-wide value. Each Execute drops ended
 * records, adds new rockets, then picks the smallest current distance. Records persist between
 * calls because progress is measured against that first distance. Without a living player it
 * returns early and the published value stays as it was.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>The HUD's closing gauge: how much of its way the nearest rocket aimed at the player has come.</summary>
public sealed class EnemyRocketDistanceToPlayerSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _rockets;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    // Values, with room for the rockets of a busy fight: a rocket coming adds one without allocating.
    private readonly List<RocketDistance> _records = new(EntityBuffers.Capacity);

    public EnemyRocketDistanceToPlayerSystem(Contexts contexts)
    {
        _contexts = contexts;
        _rockets = contexts.game.GetGroup(GameMatcher.Rocket);
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        if (_rockets.count == 0)
        {
            _records.Clear();
            _contexts.game.ReplaceEnemyRocketDistanceToPlayer(0f);
            return;
        }

        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (var i = _records.Count - 1; i >= 0; i--)
            if (!_records[i].entity.isEnabled || !_records[i].entity.hasRocket)
                _records.RemoveAt(i);

        var target = player.hasGameObj ? player.gameObj.goTransform : null;
        if (target != null)
        {
            foreach (var rocket in _rockets.GetEntities(_buffer))
            {
                if (rocket.rocket.target != target || Recorded(rocket))
                    continue;
                var record = new RocketDistance(rocket, target, 0f);
                // The first record exists only to measure the distance; the copy stores it as the
                // starting length.
                _records.Add(record with { _starDistance = record.Distance });
            }
        }

        RocketDistance? nearest = null;
        var best = float.MaxValue;
        foreach (var record in _records)
        {
            var d = record.Distance;
            // The null test lets a rocket without an object, at float.MaxValue, still be chosen
            // when it comes first.
            if (nearest == null || d < best)
            {
                nearest = record;
                best = d;
            }
        }
        // First seen at 40 m and now 10 m away gives 1 - 10 / 40 = 0.75.
        _contexts.game.ReplaceEnemyRocketDistanceToPlayer(nearest?.ProgrocentDistance ?? 0f);
    }

    private bool Recorded(GameEntity rocket)
    {
        foreach (var record in _records)
            if (record.entity == rocket)
                return true;
        return false;
    }
}
