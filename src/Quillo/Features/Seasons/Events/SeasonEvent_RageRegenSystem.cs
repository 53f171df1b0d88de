/*
 * Every frame each car with a rage bar and the regeneration skill moves its bar towards 1, at the
 * bonus-adjusted rate SkillRegeneration works out.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Events;

/// <summary>Rage regeneration: the rage bar fills at the skill's speed until it is full.</summary>
public sealed class SeasonEvent_RageRegenSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonEvent_RageRegenSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RageRegenSkill, GameMatcher.Rage));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var rage = car.rage.Value;
            if (rage >= 1f)
                continue;
            var skill = car.rageRegenSkill;
            // Base speed 0.1 with a bonus of 50 gives 0.15 a second, so a 0.02 s frame adds 0.003;
            // a bonus of -100 leaves the bar still.
            car.ReplaceRage(Math.Clamp(rage + dt * SkillRegeneration.Speed(skill.BaseRegenSpeed, skill.RegenSpeedBonus), 0f, 1f));
        }
    }
}
