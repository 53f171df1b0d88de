/*
 * Restarts the automatic shield's reload when a car's power shield is removed.
 * SeasonEvent_AutoShieldSystem skips a car while IsActive is set, so clearing the flag here is
 * what lets its countdown run again.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Events;

/// <summary>When a car's shield goes while its automatic shield is up, the automatic shield starts reloading.</summary>
public sealed class SeasonEvent_AutoShieldDeactivateSystem : ReactiveSystem<GameEntity>
{
    public SeasonEvent_AutoShieldDeactivateSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PowerShield.Removed());

    /// <summary>
    /// A shield that goes while IsActive is false was not the automatic one, so the running reload
    /// is left alone.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasAutoShieldSkill && entity.autoShieldSkill.IsActive;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var skill = car.autoShieldSkill;
            skill.IsActive = false;
            skill.ReloadTimer = skill.ReloadTime;
            car.ReplaceComponent(GameComponentsLookup.AutoShieldSkill, skill);
        }
    }
}
