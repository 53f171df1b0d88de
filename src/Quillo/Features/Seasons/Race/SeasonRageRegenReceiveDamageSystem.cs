using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>In a season race every hit a car with an ultimate takes fills its rage by a sixth of the hit's share of its health.</summary>
public sealed class SeasonRageRegenReceiveDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public SeasonRageRegenReceiveDamageSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.damage.target is { hasRageReceiveDamageRegen: true, hasUltimate: true, hasHealth: true } target
        && target.health.maxValue > 0f;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hit in entities)
        {
            var target = hit.damage.target!;
            _game.CreateEntity().AddAddRage(hit.damage.damage / target.health.maxValue / 6f, target);
        }
    }
}
