using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// The player is in a rival's slipstream when the rival is within 35 m and nearly straight ahead (78 m and a wider
/// cone in tutorials). The first rival in group order that qualifies is followed; none, and the slipstream ends. A
/// wreck gives no slipstream, and the ride ends when the player finishes or the race is over for everyone (a fight
/// lost on time: its DRAFT clock ran on behind the defeat window).
/// </summary>
public sealed class FollowingCarSystem : IExecuteSystem
{
    public const float NEEDDISTANCE = 35f;
    public const float DISTSQR = 1225f;
    public const float TUTORIALMULTIPLAY = 5f;
    public const float TUTORIALDISTANCE = 6125f;

    private readonly GlobalContext _global;
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rivals;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private float _distance = DISTSQR;
    private float _dot = 0.9f;
    private GameEntity? _followed;

    public FollowingCarSystem(Contexts contexts)
    {
        _global = contexts.global;
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player));
        _rivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.PoisonSlipStream));
    }

    /// <summary>The rival followed now, if any.</summary>
    public GameEntity? Followed => _followed;

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        var self = player?.vehicle.controller;
        if (player == null || self == null)
            return;
        // A wrecked rival tows nobody, and once the player has finished, or the race is over, the ride is over.
        if (!player.isDisabled && !player.isDead && !player.isFinished && !_game.isFinishRace)
        {
            var position = self.transform.position;
            var forward = self.transform.forward;
            foreach (var rival in _rivals.GetEntities(_buffer))
            {
                var other = rival.vehicle.controller;
                if (other == null || rival.isDead) continue;
                if (_dot > 0.8f && _global.hasTutorial)
                {
                    _distance = TUTORIALDISTANCE;
                    _dot = 0.8f;
                }
                var to = other.transform.position - position;
                var d2 = to.LengthSquared();
                if (!(d2 > 0f && d2 < _distance) || Vector3.Dot(forward, to.Normalized()) <= _dot)
                    continue;
                if (!player.hasFollowing || player.following.t != other.transform)
                    player.ReplaceFollowing(other.transform);
                _followed = rival;
                return;
            }
        }
        _followed = null;
        if (player.hasFollowing)
            player.RemoveFollowing();
    }
}
