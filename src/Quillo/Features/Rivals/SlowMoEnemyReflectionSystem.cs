using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Tweening;

namespace Quillo.Features.Rivals;

/// <summary>
/// A rocket turned back onto the shielded player slows the whole game for a moment: down to 0.3, a pause, back to 1,
/// the screen in its slow-motion look meanwhile.
/// </summary>
public sealed class SlowMoEnemyReflectionSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public SlowMoEnemyReflectionSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Reflected.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasReflected && entity.reflected.to is { isPlayer: true, hasShieldsSkill: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var global = _contexts.global;
        var ui = _contexts.ui;
        ui.ReplaceFilterUi(1f);
        Tweens.Sequence()
            .Append(Tweens.To(static () => Time.timeScale, global.ReplaceTimeScale, 0.3f, 0.8f))
            .AppendInterval(0.3f)
            .Append(Tweens.To(static () => Time.timeScale, global.ReplaceTimeScale, 1f, 0.5f))
            .AppendCallback(() => ui.ReplaceFilterUi(0f))
            .SetUpdate(true);
    }
}
