using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Player;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Tweening;

namespace Quillo.Features.Race;

/// <summary>
/// The player's final death: the car is switched off, the revive offer ends, the car blows up, and time stutters
/// twice before a short slow motion fades back to normal speed.
/// </summary>
public sealed class PlayerDeadSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    public const float FreezeStep = 0.07f;

    private readonly Contexts _contexts;

    public PlayerDeadSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
    }

    /// <summary>
    /// Written through the Global context, whose time-scale system hands it to the engine on its next turn; read
    /// from there too while it is set, so a fade that starts right after a write starts from the written value.
    /// </summary>
    public float TimeScale
    {
        get => _contexts.global.hasTimeScale ? _contexts.global.timeScale.currentTimeScale : Time.timeScale;
        set => _contexts.global.ReplaceTimeScale(value);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Player));

    protected override bool Filter(GameEntity entity) => entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        var car = entities[0];
        car.isDisabled = true;
        _contexts.game.CreateEntity().isReviveTimeOver = true;
        if (car.hasGameObj && car.gameObj.goTransform is { } at)
            PlayerEffects.TrySpawn(ETypePoolElement.BoomPlayer, at.position, out _);

        var config = SCRGameConfig.Of(_game);
        var slow = config?.slowDValue ?? 0.2f;
        var toSlow = config?.slowDToDead ?? 0.5f;
        var hold = config?.slowDTimeInterval ?? 0.5f;
        var exit = config?.slowDExit ?? 0.5f;
        // Real time, so the sequence runs on while the scale it drives is 0.
        Tweens.Sequence().SetUpdate(true)
            .AppendCallback(() => TimeScale = 0f)
            .AppendInterval(FreezeStep).AppendCallback(() => TimeScale = 1f)
            .AppendInterval(FreezeStep).AppendCallback(() => TimeScale = 0f)
            .AppendInterval(FreezeStep).AppendCallback(() => TimeScale = 1f)
            .Append(Tweens.To(() => TimeScale, v => TimeScale = v, slow, toSlow).SetEase(Ease.Linear))
            .AppendInterval(hold)
            .Append(Tweens.To(() => TimeScale, v => TimeScale = v, 1f, exit).SetEase(Ease.Linear));
    }
}
