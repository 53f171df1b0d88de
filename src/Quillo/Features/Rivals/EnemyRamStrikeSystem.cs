/*
 * Runs a recharge timer for each enemy and, once it is full, tests range and then direction to the
 * single player before applying a sideways impulse. The timer lives in the enemy's own component,
 * so enemies recharge independently.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Rivals;

/// <summary>An ordinary enemy alongside the player shoves itself sideways into the player, then recharges.</summary>
public sealed class EnemyRamStrikeSystem : IExecuteSystem
{
    public const float DISTANCE = 5f;
    public const float SQR_DISTANCE = DISTANCE * DISTANCE;

    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EnemyRamStrikeSystem(Contexts contexts)
    {
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyRamStrike).NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        if (_players.count == 0 || _enemies.count == 0)
            return;
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasTransformObj)
            return;
        var p = player.transformObj.pos;
        var dt = Time.deltaTime;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var strike = enemy.enemyRamStrike;
            // Until both conditions hold, the timer keeps counting, even past rechargeTime. A
            // charged enemy in range but badly angled keeps its charge and is tested again on the
            // next run.
            if (strike.currentTime >= strike.rechargeTime && enemy.hasTransformObj &&
                (enemy.transformObj.pos - p).LengthSquared() <= SQR_DISTANCE)
            {
                var e = enemy.transformObj.pos;
                var r = Vector3.Transform(Vector3.UnitX, enemy.transformObj.rotation);
                // Cosine between the car's local X axis and the flattened direction to the player.
                // A player 3 to the side and 1 ahead gives about 0.95 and is struck; 1 to the side
                // and 3 ahead gives about 0.32 and is not.
                var k = Vector3.Dot(Quillo.Engine.Mathematics.Vector3Ext.Normalized(r),
                    Quillo.Engine.Mathematics.Vector3Ext.Normalized(new Vector3(p.X - e.X, 0f, p.Z - e.Z)));
                if (MathF.Abs(k) > 0.7f)
                {
                    var controller = enemy.hasVehicle ? enemy.vehicle.controller : null;
                    var sign = k >= 0f ? 1f : -1f;
                    // The sign turns the push toward the player's side. The impulse grows with
                    // speed, so a standing car gets none, yet its timer still restarts.
                    controller?.Rigid?.AddForce(sign * r * (controller.CurrentSpeed * 500f), ForceMode.Impulse);
                    strike.currentTime = 0f;
                }
                continue;
            }
            strike.currentTime += dt;
        }
    }
}
