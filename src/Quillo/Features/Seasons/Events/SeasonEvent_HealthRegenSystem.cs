/*
 * Every frame each car holding both the regeneration skill and health gains maxValue × RegenSpeed
 * × frame time, so RegenSpeed is a share of the maximum per second, not health points.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Events;

/// <summary>Health regeneration: a share of the car's maximum health comes back every second, up to the maximum.</summary>
public sealed class SeasonEvent_HealthRegenSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonEvent_HealthRegenSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.HealthRegenSkill, GameMatcher.Health));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var health = car.health;
            // A full car is skipped, so its health component is not replaced for nothing. With a
            // maximum of 200, RegenSpeed 0.02 and a 0.5 s frame, 2 health comes back.
            if (health.value < health.maxValue)
                car.ReplaceHealth(health.maxValue, MathF.Min(health.maxValue, health.value + health.maxValue * car.healthRegenSkill.RegenSpeed * dt));
        }
    }
}
