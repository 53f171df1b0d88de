using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Race;

/// <summary>
/// A car gains rage for each hit it takes, from its coefficient at its ultimate level; traps and lightning give a
/// tenth of it, and the ticking kinds (vampire, poison, light) a twenty-fifth.
/// </summary>
public sealed class RageRegenReceiveDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public RageRegenReceiveDamageSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.damage.target is { isEnabled: true, hasRageReceiveDamageRegen: true, hasUltimate: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hit in entities)
        {
            var target = hit.damage.target!;
            var levels = target.rageReceiveDamageRegen.rageReceiveDamageCoefficients;
            var level = target.ultimate.ultimateLevel;
            if (levels == null || level < 0 || level >= levels.Count)
                continue;
            var amount = levels[level];
            amount = hit.damage.typeDamage switch
            {
                ETypeDamage.Trap or ETypeDamage.Lightning => amount / 10f,
                ETypeDamage.Vampire or ETypeDamage.Poison or ETypeDamage.Light => amount / 25f,
                _ => amount,
            };
            _game.CreateEntity().AddAddRage(amount, target);
        }
    }
}
