/*
 * Refreshes the AIBrake of rivals flagged Deceleration, a flag that
 * NitroSlowdownInitializationSystem sets and clears. The target speed is worked out again on each
 * run, because it depends on the player's current cap and the rival's distance.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>While the player burns nitro (or slows everyone), each rival brakes towards the player's cap less a distance-ranged margin.</summary>
public sealed class NitroSlowdownSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rivals;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly SCRAISettingsConfig.AccelerationSettings _settings;

    public NitroSlowdownSystem(Contexts contexts, QuilloGame game)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _rivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Deceleration,
            GameMatcher.CarPosition, GameMatcher.DistanceToPlayer).NoneOf(GameMatcher.Player, GameMatcher.Dead));
        _settings = NitroDeceleration.Settings(game);
    }

    public void Execute()
    {
        if (_players.count == 0 || _rivals.count == 0)
            return;
        var player = _players.GetSingleEntity()!;
        // The controller's cap already includes the tenth NitroAddVelocitySystem adds: a base of
        // 50 reads as 55 under nitro, and a margin of 5 then gives a target of 50.
        var playerCap = player.vehicle.controller?.maxVel ?? player.vehicle.maxVel;
        var slowing = (player.hasNitro && player.nitro.UseNitro) || player.hasSlowAll;
        foreach (var rival in _rivals.GetEntities(_buffer))
        {
            if (slowing)
            {
                var (margin, power) = _settings.GetSettings(rival.distanceToPlayer.distance);
                if (rival.hasAIBrake)
                    rival.ReplaceAIBrake(playerCap - margin, power);
                else
                    rival.AddAIBrake(playerCap - margin, power);
            }
            else if (rival.hasAIBrake)
            {
                // The rival still has its Deceleration flag here; only the brake goes, and it is
                // added again if the player resumes slowing.
                rival.RemoveAIBrake();
            }
        }
    }
}
