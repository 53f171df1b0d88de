/*
 * Each frame sorts the live enemies by race position, looks up two values for each one's distance
 * to the player, and writes its throttle and top speed to the vehicle controller. The difficulty
 * rank is fixed at construction and selects both the table and the nitro threshold. The throttle
 * is also stored on the entity, where AIBrakeSystem reads it to restore speed after braking.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;
using static Quillo.Shared.Config.SCRRatingValues;

namespace Quillo.Features.Rivals;

/// <summary>
/// Rubber band: every frame each enemy's throttle and top speed come from the difficulty's table of distances to
/// the player, plus a bonus by its place in the field; a car far behind shows the nitro look while it catches up.
/// </summary>
public sealed class AIControlSpeedSystem : IExecuteSystem
{
    /// <summary>
    /// Comparing b to a sorts descending, so the greatest position value comes first.
    /// </summary>
    private static readonly Comparison<GameEntity> LeaderFirst =
        static (a, b) => b.carPosition.position.CompareTo(a.carPosition.position);

    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly SCRAISettingsConfig.AccelerationSettings _table;
    private readonly float _fakeNitroAcceleration;
    private readonly List<float>? _extra;

    public AIControlSpeedSystem(Contexts contexts, QuilloGame game) : this(contexts, game, SCRRatingValues.Of(game)?.GetGamePlayRating(game) ?? ETypeMissionRank.normal) { }

    public AIControlSpeedSystem(Contexts contexts, QuilloGame game, ETypeMissionRank rank)
    {
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle,
                GameMatcher.DistanceToPlayer, GameMatcher.CarPosition)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled, GameMatcher.AIStartAcceleration));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player)
            .NoneOf(GameMatcher.Dead, GameMatcher.Disabled));
        var settings = SCRAISettingsConfig.Of(game) ?? new SCRAISettingsConfig();
        Rank = rank;
        _table = settings.GetAccelerationSettings(rank);
        _fakeNitroAcceleration = settings.GetFakeNitroSettings(rank).acceleration;
        _extra = settings.extraAcceleration;
    }

    public ETypeMissionRank Rank { get; }

    public void Execute()
    {
        // Without a live, enabled player nothing is written, and the cars keep their last throttle
        // and top speed.
        if (_players.count == 0 || _enemies.count == 0)
            return;
        _enemies.GetEntities(_buffer);
        _buffer.Sort(LeaderFirst);
        for (var i = 0; i < _buffer.Count; i++)
        {
            var car = _buffer[i];
            var controller = car.vehicle.controller;
            if (controller == null)
                continue;
            var distance = car.distanceToPlayer.distance;
            var (value1, value2) = _table.GetSettings(distance);
            // The index is the place among these enemies only, the player not counted; with two
            // entries in the list, the third enemy onward gets 0.
            var extra = _extra != null && i < _extra.Count ? _extra[i] : 0f;
            // Rebuilt from the constant each frame, so the table's value never accumulates.
            controller.maxVel = value2 + controller.maxVelConst;
            var a = value1 + extra;
            controller.SetAcceleration(a);
            car.ReplaceAIAcceleration(a);
            // Needs both a negative distance and a throttle strictly above the threshold; this
            // only raises the flag and does not lower it.
            if (distance < 0f && a > _fakeNitroAcceleration)
                car.isUseFakeNitro = true;
        }
    }
}
