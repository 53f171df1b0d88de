using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>In a season race rage fills by itself, from empty to full in the settings' accumulation time; a destroyed car's waits.</summary>
public sealed class SeasonRageAccumulationSystem : IInitializeSystem, IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _rageGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private float _rageAccumulationStep;

    public SeasonRageAccumulationSystem(Contexts contexts, QuilloGame game)
    {
        _rageGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rage).NoneOf(GameMatcher.Dead));
        _game = game;
    }

    public void Initialize()
    {
        var seconds = SCRSeasonRaceSettings.Of(_game)?.rageAccumulationTime ?? 0u;
        // No time at all means rage is full at once.
        _rageAccumulationStep = seconds == 0 ? float.PositiveInfinity : 1f / seconds;
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _rageGroup.GetEntities(_buffer))
        {
            var value = car.rage.Value;
            if (value >= 1f)
                continue;
            car.ReplaceRage(Math.Clamp(value + _rageAccumulationStep * dt, 0f, 1f));
        }
    }
}
