using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Events;

/// <summary>Rocket regeneration: one rocket at a time comes back while the stock is below its limit.</summary>
public sealed class SeasonEvent_RocketsRegenSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonEvent_RocketsRegenSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketsRegenSkill, GameMatcher.RocketsSkill));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var regen = car.rocketsRegenSkill;
            var rockets = car.rocketsSkill;
            if (SkillRegeneration.Step(ref regen.Progress, rockets.RocketsCount, rockets.RocketsLimit, regen.BaseRegenSpeed, regen.RegenSpeedBonus, dt))
            {
                rockets.RocketsCount++;
                car.ReplaceComponent(GameComponentsLookup.RocketsSkill, rockets);
            }
            // The regeneration is put back every frame so its bar follows the progress.
            car.ReplaceComponent(GameComponentsLookup.RocketsRegenSkill, regen);
        }
    }
}
