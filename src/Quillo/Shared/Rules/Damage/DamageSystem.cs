using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Game;

namespace Quillo.Shared.Rules.Damage;

/// <summary>
/// Applies all hits of the frame: health goes down, the target remembers who hit it last, the caster's damage
/// total grows, and the player's own hits float up on the heads-up display. The hit entities stay a few frames for
/// other systems to read, then are destroyed.
/// </summary>
public sealed class DamageSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;

    /// <summary>Frames the hits stay after this system applied them.</summary>
    public const uint DisposeDelay = 3;

    private readonly Contexts _contexts;
    private readonly List<UiEntity> _display = new(EntityBuffers.Capacity);
    private readonly HitDisposals _disposals = new();

    public DamageSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
    }

    /// <summary>The Ui entities the floating figures are shown on; the pool only grows.</summary>
    public IReadOnlyList<UiEntity> Display => _display;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDamage && entity.damage.target is not { isFinished: true };

    protected override void Execute(List<GameEntity> entities)
    {
        while (_display.Count < entities.Count)
            _display.Add(_contexts.ui.CreateEntity());

        for (var i = 0; i < entities.Count; i++)
        {
            var hit = entities[i];
            var target = hit.damage.target;
            if (target is not { isEnabled: true })
                continue;
            var amount = target.hasDamageShield ? 0f : hit.damage.damage;
            if (amount <= 0f)
                continue;
            var caster = hit.hasDamageCaster ? hit.damageCaster.Caster : null;
            if (target.hasHealth)
            {
                target.ReplaceHealth(target.health.maxValue, target.health.value - amount);
                target.ReplaceDamageCaster(caster ?? target);
                if (caster is { isEnabled: true, hasDamageCaused: true })
                {
                    var total = caster.damageCaused.damage + (int)amount;
                    caster.ReplaceDamageCaused(total, total);
                }
            }
            if (!hit.isHideDamage && caster is { isPlayer: true })
                Show(_display[i], hit.damage.typeDamage, amount, target);
        }

        _disposals.DestroyLater(_contexts.game, entities, DisposeDelay);
    }

    /// <summary>Continuous damage counts up on the display; a single hit shows its whole points.</summary>
    public static bool IsLooping(ETypeDamage type) => type is ETypeDamage.Lightning or ETypeDamage.Vampire
        or ETypeDamage.Poison or ETypeDamage.Laser or ETypeDamage.Flame or ETypeDamage.Light;

    /// <summary>Floats a hit of <paramref name="amount"/> over <paramref name="target"/> on <paramref name="display"/>.</summary>
    public void Show(UiEntity display, ETypeDamage type, float amount, GameEntity target)
    {
        var anchor = target.hasHealthBar && target.healthBar.HealthBar != null
            ? target.healthBar.HealthBar
            : target.hasGameObj ? target.gameObj.goTransform : null;
        var colour = SCRDamageColor.Of(_game)?.GetColor(type) ?? default(Color);
        if (IsLooping(type))
            display.ReplaceHUDLoopingDamage(type, amount, anchor, colour);
        else
            display.ReplaceHUDDamage(Quillo.Features.Hud.HudText.Number((int)amount), anchor, colour);
    }
}
