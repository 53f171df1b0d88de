using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Rivals;

/// <summary>
/// A car hit by the slow-all ultimate shows its slow-motion look while the mark lasts; the mark runs down each frame
/// and goes at once when the car is switched off or dies.
/// </summary>
public sealed class SlowmoTargetEffectSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Action<UltimatePostEffectsController, ETypeUltimate, bool> PostEffects = NoPostEffects;
    }

    private readonly IGroup<GameEntity> _marked;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    /// <summary>Switches a car's post-effects of one ultimate; supplied by the effects' owner, nothing by default.</summary>
    public static Action<UltimatePostEffectsController, ETypeUltimate, bool> PostEffects
    {
        get => Held.PostEffects;
        set => Held.PostEffects = value;
    }

    [Quillo.Game.Startup.StandIn]
    internal static void NoPostEffects(UltimatePostEffectsController effects, ETypeUltimate ultimate, bool on) { }

    public SlowmoTargetEffectSystem(Contexts contexts) : base(contexts.game) =>
        _marked = contexts.game.GetGroup(GameMatcher.SlowmoTargetEffect);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SlowmoTargetEffect.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasUltimatePostEffects;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.ultimatePostEffects.controller is { } controller)
                PostEffects(controller, ETypeUltimate.Slowmo, car.hasSlowmoTargetEffect);
        }
    }

    public void Cleanup()
    {
        var dt = Time.deltaTime;
        foreach (var car in _marked.GetEntities(_buffer))
        {
            var mark = car.slowmoTargetEffect;
            if (mark.Time <= 0f || car.isDisabled || car.isDead)
                car.RemoveSlowmoTargetEffect();
            else
                mark.Time -= dt;
        }
    }
}
