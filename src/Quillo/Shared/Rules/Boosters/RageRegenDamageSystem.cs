using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// A car gains rage for each hit it deals to a car: a fixed amount per hit by kind (bullets a small fixed share,
/// rockets and the rest from the car's coefficients at its ultimate level), whatever the damage.
/// </summary>
public sealed class RageRegenDamageSystem : ReactiveSystem<GameEntity>
{
    public const float BulletRage = 0.004f;

    private readonly GameContext _game;

    public RageRegenDamageSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster).Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.hasDamageCaster
        && entity.damageCaster.Caster is { isEnabled: true, hasRage: true, hasRageRegenDamage: true, hasUltimate: true }
        && entity.damage.target is { isEnabled: true, hasVehicle: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hit in entities)
        {
            var caster = hit.damageCaster.Caster!;
            var levels = caster.rageRegenDamage.rageRegenDamageCoefficients;
            var level = caster.ultimate.ultimateLevel;
            // A level the car's table does not cover gains nothing.
            if (levels == null || level < 0 || level >= levels.Count)
                continue;
            var entry = levels[level];
            var amount = hit.damage.typeDamage switch
            {
                ETypeDamage.Bullet => BulletRage,
                ETypeDamage.Rocket => entry.damageCoofRocket,
                _ => entry.damageCoof,
            };
            _game.CreateEntity().AddAddRage(amount, caster);
        }
    }
}
