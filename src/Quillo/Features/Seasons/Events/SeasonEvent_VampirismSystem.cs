/*
 * Picks up entities that gain both Damage and DamageCaster and heals the car named as caster. The
 * damage entity is only read; the caster's health is what changes.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Events;

/// <summary>Vampirism: a share of every hit the car deals, of any kind, heals it, up to its maximum.</summary>
public sealed class SeasonEvent_VampirismSystem : ReactiveSystem<GameEntity>
{
    public SeasonEvent_VampirismSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster).Added());

    /// <summary>
    /// The pattern also rejects a null caster, which is what lets Execute dereference it without a
    /// check.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.hasDamageCaster && entity.damageCaster.Caster is { hasVampirismSkill: true, hasHealth: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hit in entities)
        {
            var caster = hit.damageCaster.Caster!;
            var health = caster.health;
            // The percentage is in whole percent: a 40-damage hit at 25 heals 10, and a car at 95
            // of 100 stops at 100. Health is read again for each hit, so several hits in one pass
            // add up.
            health.value = MathF.Min(health.maxValue, health.value + hit.damage.damage * caster.vampirismSkill.RegenerationPercentage / 100f);
            caster.ReplaceComponent(GameComponentsLookup.Health, health);
        }
    }
}
