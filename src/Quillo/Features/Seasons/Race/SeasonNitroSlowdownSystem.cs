using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// While the player burns nitro in a season race, each held-back rival brakes towards the player's top speed less a
/// margin ranged by its distance to the player, from the season AI's nitro table. Season races leave it out of their
/// lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonNitroSlowdownSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly SCRAISettingsConfig.AccelerationSettings _nitroDecelerationSettings;

    public SeasonNitroSlowdownSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro, GameMatcher.Vehicle));
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Deceleration, GameMatcher.CarPosition,
            GameMatcher.DistanceToPlayer));
        var ai = SCRSeasonAiSettings.AiSettingsOf(_game);
        _nitroDecelerationSettings = ai.nitroDecelerationSettings is { Count: > 0 } table ? table[0] : default;
    }

    public void Execute()
    {
        if (_playerGroup.GetSingleEntity() is not { } player || _enemyGroup.count == 0)
            return;
        var burning = player.nitro.UseNitro;
        var topSpeed = player.vehicle.controller?.maxVel ?? player.vehicle.maxVel;
        foreach (var enemy in _enemyGroup.GetEntities(_buffer))
        {
            if (burning)
            {
                var (speedLoss, power) = _nitroDecelerationSettings.GetSettings(enemy.distanceToPlayer.distance);
                enemy.ReplaceAIBrake(topSpeed - speedLoss, power);
            }
            else if (enemy.hasAIBrake)
            {
                enemy.RemoveAIBrake();
            }
        }
    }
}
