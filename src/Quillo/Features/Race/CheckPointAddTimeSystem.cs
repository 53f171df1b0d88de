/*
 * Turns each kill by the player in a checkpoint race into a back-end entity carrying the extra
 * time. Initialize reads that time once from the level, so it must run before the first kill is
 * handled; until then the value is 0.
 */
using Quillo.Shared;
using Quillo.Shared.Track;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>Each enemy the player kills in a checkpoint race adds the level's kill time.</summary>
public sealed class CheckPointAddTimeSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private float _timeForKill;

    public CheckPointAddTimeSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    public void Initialize() =>
        _timeForKill = CheckPointRules.FirstTaskIsCheckPoint(_contexts) ? CheckPointRules.Info(_contexts)?.timeForKill ?? 0f : 0f;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Dead.Added());

    /// <summary>
    /// Execute reads the damage caster unchecked and relies on this test for it; deaths without a
    /// caster, or caused by anyone but the player, stop here.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        CheckPointRules.FirstTaskIsCheckPoint(_contexts) && entity.hasDamageCaster &&
        entity.damageCaster.Caster is { isPlayer: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var dead in entities)
            _contexts.backEnd.CreateEntity().AddVahicleUseCheckPoint(dead.damageCaster.Caster, _timeForKill, true);
    }
}
