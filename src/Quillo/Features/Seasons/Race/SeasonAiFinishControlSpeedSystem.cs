using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Near the finish each season rival's throttle is scaled by the season AI's finish table, by the distance left to
/// race. Season races leave it out of their lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonAiFinishControlSpeedSystem : IInitializeSystem, IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly IGroup<GameEntity> _finishGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private SCRAISettingsConfig.AccelerationSettings _finishAccelerationSettings;

    public SeasonAiFinishControlSpeedSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition,
            GameMatcher.WaypointTracker, GameMatcher.AIAcceleration).NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled));
        _finishGroup = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Initialize()
    {
        _finishAccelerationSettings = SCRSeasonAiSettings.AiSettingsOf(_game).finishAccelerationSettings is { Count: > 0 } table ? table[0] : default;
    }

    public void Execute() =>
        Quillo.Features.Rivals.AIFinishControlSpeedSystem.Ease(_enemyGroup, _finishGroup, _finishAccelerationSettings, _buffer);
}
