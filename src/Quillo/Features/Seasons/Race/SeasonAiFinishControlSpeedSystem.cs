using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Near the finish each season rival's throttle is scaled by the season AI's finish table, by the distance left to
/// race. Season races leave it out of their lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonAiFinishControlSpeedSystem : IInitializeSystem, IExecuteSystem
{
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly IGroup<GameEntity> _finishGroup;
    private readonly List<GameEntity> _buffer = new();
    private SCRAISettingsConfig.AccelerationSettings _finishAccelerationSettings;

    public SeasonAiFinishControlSpeedSystem(Contexts contexts)
    {
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition,
            GameMatcher.WaypointTracker, GameMatcher.AIAcceleration).NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled));
        _finishGroup = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Initialize()
    {
        var ai = SCRSeasonAiSettings.Instance?.additionalSettings ?? SCRAISettingsConfig.Instance ?? new SCRAISettingsConfig();
        _finishAccelerationSettings = ai.finishAccelerationSettings is { Count: > 0 } table ? table[0] : default;
    }

    public void Execute()
    {
        if (_enemyGroup.count == 0 || _finishGroup.GetSingleEntity() is not { } finish)
            return;
        var raceDistance = finish.finish.position.Y;
        foreach (var car in _enemyGroup.GetEntities(_buffer))
        {
            var left = raceDistance - car.carPosition.position;
            if (!_finishAccelerationSettings.CheckRanges(left))
                continue;
            car.vehicle.controller?.SetAcceleration(_finishAccelerationSettings.GetSettings(left).value1 * car.aIAcceleration.acceleration);
        }
    }
}
