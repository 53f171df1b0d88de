using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Counts a death for every destroyed car and a kill for the car that hit it last; destroying oneself is no kill.</summary>
public sealed class SeasonKillCounterSystem : ReactiveSystem<GameEntity>
{
    public SeasonKillCounterSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Vehicle).Added());

    protected override bool Filter(GameEntity entity) => entity.hasDamageCaster && entity.damageCaster.Caster != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var victim in entities)
        {
            var killer = victim.damageCaster.Caster!;
            var own = victim.hasKillDeadCounter ? victim.killDeadCounter : null;
            victim.ReplaceKillDeadCounter(own?.countKill ?? 0, (own?.countDead ?? 0) + 1);
            // A car lost without anyone's hit counts itself as the last caster: that is a death, not a kill.
            if (killer == victim || !killer.isEnabled)
                continue;
            var theirs = killer.hasKillDeadCounter ? killer.killDeadCounter : null;
            killer.ReplaceKillDeadCounter((theirs?.countKill ?? 0) + 1, theirs?.countDead ?? 0);
        }
    }
}
