using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// The automatic shield: once its reload has run out it puts up a power shield of its own duration; while the car
/// holds a shield used by hand it waits for that one to go.
/// </summary>
public sealed class SeasonEvent_AutoShieldSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonEvent_AutoShieldSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AutoShieldSkill, GameMatcher.ShieldsSkill));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var skill = car.autoShieldSkill;
            if (skill.IsActive)
                continue;
            if (skill.ReloadTimer > 0f)
            {
                skill.ReloadTimer -= dt;
            }
            else if (!car.hasPowerShield)
            {
                car.SetShield(skill.ShieldDuration);
                skill.IsActive = car.hasPowerShield;
            }
            else
            {
                continue;
            }
            car.ReplaceComponent(GameComponentsLookup.AutoShieldSkill, skill);
        }
    }
}
