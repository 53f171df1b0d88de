using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Rubber band of the season rivals: each rival's throttle and top speed come from its distance to the player,
/// plus a bonus by its place in the field; a rival far behind shows the nitro look while it catches up.
/// </summary>
public sealed class SeasonAiControlSpeedSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    // Made with the system, not in the race's first frame as a static one would be.
    private readonly Comparison<GameEntity> _leaderFirst =
        static (a, b) => b.carPosition.position.CompareTo(a.carPosition.position);

    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly SCRAISettingsConfig.AccelerationSettings _accelerationSetting;
    private readonly float _fakeNitroAcceleration;
    private readonly List<float>? _extraAcceleration;
    private readonly List<GameEntity> _sortedEnemies = new(EntityBuffers.Capacity);

    public SeasonAiControlSpeedSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle,
                GameMatcher.DistanceToPlayer, GameMatcher.CarPosition)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled, GameMatcher.AIStartAcceleration));
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player).NoneOf(GameMatcher.Dead, GameMatcher.Disabled));
        var ai = SCRSeasonAiSettings.AiSettingsOf(_game);
        _accelerationSetting = ai.accelerationSettings is { Count: > 0 } table ? table[0] : default;
        _fakeNitroAcceleration = ai.fakeNitroSettings is { Count: > 0 } nitro ? nitro[0].acceleration : float.MaxValue;
        _extraAcceleration = ai.extraAcceleration;
    }

    public void Execute()
    {
        if (_playerGroup.count == 0 || _enemyGroup.count == 0)
            return;
        _enemyGroup.GetEntities(_sortedEnemies);
        _sortedEnemies.Sort(_leaderFirst);
        for (var i = 0; i < _sortedEnemies.Count; i++)
        {
            var car = _sortedEnemies[i];
            if (car.vehicle.controller is not { } controller)
                continue;
            var d = car.distanceToPlayer.distance;
            var (a, v) = _accelerationSetting.GetSettings(d);
            var extra = _extraAcceleration != null && i < _extraAcceleration.Count ? _extraAcceleration[i] : 0f;
            controller.maxVel = v + controller.maxVelConst;
            var acceleration = a + extra;
            controller.SetAcceleration(acceleration);
            car.ReplaceAIAcceleration(acceleration);
            if (d < 0f && acceleration > _fakeNitroAcceleration)
                car.isUseFakeNitro = true;
        }
    }
}
