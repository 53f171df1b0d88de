/*
 * Measures each frame how far a player's car slides sideways and keeps the result as its Drift
 * component, whose time grows by the frame time. The component exists only while the slide lasts,
 * so adding, replacing and removing it are the signals DriftRegenNitroSystem refills nitro on.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// The player drifts while faster than 3 m/s with the heading between about 26° and 78° off the travel direction;
/// each drifting frame counts towards the drift achievement.
/// </summary>
public sealed class DriftSystem : IExecuteSystem
{
    private const float MinSpeedSquared = 9f;
    private const float MinDot = 0.2f;
    private const float MaxDot = 0.9f;

    private readonly GlobalContext _global;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DriftSystem(Contexts contexts)
    {
        _global = contexts.global;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player));
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var player in _players.GetEntities(_buffer))
        {
            var controller = player.vehicle.controller;
            if (controller == null) continue;
            var forward = controller.transform.forward;
            // Height is dropped from both vectors, so slopes and jumps don't count as slip.
            var f = new Vector3(forward.X, 0f, forward.Z).Normalized();
            var flat = new Vector3(controller.velocity.X, 0f, controller.velocity.Z);
            var v = flat.Normalized();
            var dot = Vector3.Dot(f, v);
            // Heading (0,0,1) with velocity (3,0,4) gives 25 > 9 and a dot of 0.8: a drift.
            // Straight driving gives 1, and reversing a negative dot, so neither counts.
            if (flat.LengthSquared() > MinSpeedSquared && dot > MinDot && dot < MaxDot)
            {
                // The achievement advances in seconds, not frames.
                _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.SecDrift, dt);
                if (player.hasDrift)
                    player.ReplaceDrift(player.drift.time + dt);
                else
                    player.AddDrift(dt);
            }
            else if (player.hasDrift)
            {
                player.RemoveDrift();
            }
        }
    }
}
