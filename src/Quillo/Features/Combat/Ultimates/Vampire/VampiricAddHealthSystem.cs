/*
 * Heals the caster of each vampire damage request by a share of its damage. The filter passes only
 * requests whose caster is enabled and has both health and vampire, which is why Execute reads
 * them without tests.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>A vampire regains its share of the health it drains, never above its maximum.</summary>
public sealed class VampiricAddHealthSystem : ReactiveSystem<GameEntity>
{
    public VampiricAddHealthSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.damage.typeDamage == ETypeDamage.Vampire && entity.hasDamageCaster
        && entity.damageCaster.Caster is { isEnabled: true, hasHealth: true, hasVampire: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var caster = request.damageCaster.Caster!;
            var health = caster.health;
            // With health 90 of 100, damage 40 and a share of 0.5, the sum of 110 is cut to 100.
            // Health is read anew for each request, so several in one batch add up.
            var value = Math.Clamp(health.value + request.damage.damage * caster.vampire.persentRestore, 0f, health.maxValue);
            caster.ReplaceHealth(health.maxValue, value);
        }
    }
}
