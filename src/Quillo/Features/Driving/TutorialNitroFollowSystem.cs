/*
 * While the nitro lesson's first task runs and isOvertakeEmemy is unset, scales up the velocity of
 * each tutorial enemy within 27 m of the player on every pass. Enemies that are dead or carry
 * ActivedEnemiesDistance are outside the group and get no push.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>In the nitro lesson the tutorial enemy near the player creeps ahead a little, so it stays easy to follow.</summary>
public sealed class TutorialNitroFollowSystem : IExecuteSystem
{
    public const float DISTANCE = 27f;
    /// <summary>
    /// DISTANCE squared (27 × 27), compared with LengthSquared to spare a square root; the two must
    /// change together.
    /// </summary>
    public const float SQRDISTANCE = 729f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TutorialNitroFollowSystem(Contexts contexts)
    {
        _game = contexts.game;
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TutorialEnemies)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.ActivedEnemiesDistance));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
    }

    public void Execute()
    {
        if (!NitroLesson.IsFirstTask(_game) || _game.isOvertakeEmemy)
            return;
        var player = _players.GetSingleEntity()?.vehicle.controller;
        if (player == null)
            return;
        var position = player.transform.position;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var body = enemy.vehicle.controller?.Rigid;
            if (body == null) continue;
            var d2 = (body.transform.position - position).LengthSquared();
            // The gain compounds with each pass: 20 m/s becomes 20.1, then 20.2005. It scales the
            // enemy's own velocity, so the heading is kept and a standing enemy stays put.
            if (d2 > 0f && d2 < SQRDISTANCE)
                body.velocity *= 1.005f;
        }
    }
}
