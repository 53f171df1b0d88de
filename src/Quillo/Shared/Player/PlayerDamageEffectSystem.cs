using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>Lights the smoke and fire of the player's car that belong to its remaining health.</summary>
public sealed class PlayerDamageEffectSystem : ReactiveSystem<GameEntity>
{
    public PlayerDamageEffectSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Player, GameMatcher.DamageEffect));

    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.hasDamageEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var states = car.damageEffect.damageEffect;
            if (states == null)
                continue;
            var health = car.health;
            var h = health.maxValue > 0f ? health.value / health.maxValue * 100f : 0f;
            // Each band takes in its lower end and leaves out its upper end.
            var list = states.damageEffect;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i]?.particle is { } particle)
                    particle.emissionEnabled = list[i].minValue <= h && h < list[i].maxMalue;
            }
        }
    }
}
