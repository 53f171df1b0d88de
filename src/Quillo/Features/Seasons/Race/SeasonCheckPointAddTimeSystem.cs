/*
 * Reacts to a car gaining the Dead component and, on checkpoint days, creates one back-end entity
 * per credited kill, carrying the killer and the seconds earned. The killer's clock is not touched
 * here.
 */
using Quillo.Ecs;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>On checkpoint days a kill adds seconds to the killer's clock: the day's bonus for the player or for a rival.</summary>
public sealed class SeasonCheckPointAddTimeSystem : ReactiveSystem<GameEntity>
{
    private readonly BackEndContext _backEndContext;
    private readonly GameContext _gameContext;

    public SeasonCheckPointAddTimeSystem(Contexts contexts) : base(contexts.game)
    {
        _backEndContext = contexts.backEnd;
        _gameContext = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Dead.Added());

    protected override bool Filter(GameEntity entity) => SeasonDay.Is(_gameContext, ETypeGlobalTask.CheckPoint);

    protected override void Execute(List<GameEntity> entities)
    {
        // The null-forgiving mark leans on Filter, which lets entities through only on a
        // checkpoint day.
        var task = SeasonDay.Task(_gameContext)!;
        foreach (var victim in entities)
        {
            // A victim with no recorded caster, or one that killed itself, earns nobody any time.
            if (!victim.hasDamageCaster || victim.damageCaster.Caster is not { } killer || killer == victim)
                continue;
            // The killer alone decides the bonus, so a rival gets addSecondForEnemy whether it
            // destroys the player or another rival.
            var seconds = killer.isPlayer ? task.addSecondForPlayer : task.addSecondForEnemy;
            _backEndContext.CreateEntity().AddVahicleUseCheckPoint(killer, seconds, true);
        }
    }
}
