/*
 * Turns each Damage component added to a game entity into one resolved hit. Initialize picks the
 * rivals' credit factor once from the day's task, so the task must already be on the Game context
 * by then. Execute then takes each hit through the blocking checks, the caster's credit, the
 * target's health and the floating number, in that order. Hit entities are handed over for delayed
 * destruction at the end of the batch, while the UI entities behind the numbers are pooled and
 * reused.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Rules.Damage;
using Quillo.Features.Seasons.Config;
using Quillo.Shared;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Applies a season race's hits: a power shield stops rockets, immunity stops everything, a car helped by the race
/// may shrug a hit off by chance, and the rest comes off its health. Rivals are credited their damage scaled on
/// damage days (the player always in full); the player's own hits float over their targets, "Blocked" when stopped.
/// </summary>
public sealed class SeasonDamageSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    public const string BlockedKey = "Blocked";

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly List<UiEntity> _entitiesPool = new(EntityBuffers.Capacity);
    private readonly HitDisposals _disposals = new();
    /// <summary>
    /// Stays 1, which credits rivals in full, unless Initialize finds a MaxDamages day.
    /// </summary>
    private float _fakeDamageCoefficient = 1f;

    public SeasonDamageSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _contexts = contexts;
        _game = game;
    }

    public float FakeDamageCoefficient => _fakeDamageCoefficient;

    public IReadOnlyList<UiEntity> Display => _entitiesPool;

    public void Initialize()
    {
        var task = SeasonDay.Task(_contexts.game);
        if (task?.task != ETypeGlobalTask.MaxDamages)
            return;
        // The day's own coefficient wins when it is marked for use; otherwise the season AI
        // settings supply it, and 1 applies when there are none.
        _fakeDamageCoefficient = task.fakeDamageCoefficient.IsUse
            ? task.fakeDamageCoefficient.Coefficient
            : SCRSeasonAiSettings.Of(_game)?.FakeDamageCoefficient ?? 1f;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage.Added());

    /// <summary>
    /// A hit with no target passes this test too, because only a finished target is rejected;
    /// Execute skips it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasDamage && entity.damage.target is not { isFinished: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var pool = GetEmptyEntities(entities.Count);
        for (var i = 0; i < entities.Count; i++)
        {
            var hit = entities[i];
            var target = hit.damage.target;
            if (target is not { isEnabled: true })
                continue;
            var caster = hit.hasDamageCaster ? hit.damageCaster.Caster : null;
            // Every block below sets d to exactly 0, which skips credit and health but still
            // reaches the HUD, where 0 reads as blocked.
            var d = hit.damage.damage;
            if (target.hasPowerShield && hit.damage.typeDamage == ETypeDamage.Rocket)
                d = 0f;
            if (target.hasImmunity)
                d = 0f;
            if (target.hasSelectiveDamageBlocking && caster != null)
            {
                var blocking = target.selectiveDamageBlocking;
                var chance = caster.isPlayer ? blocking.chanceBlockDamageFromPlayer : blocking.chanceBlockDamageFromNonPlayer;
                if (TryYourLuck.TrueOrNotTrue(chance))
                    d = 0f;
            }
            if (target.hasHealth && d > 0f)
            {
                if (caster is { isEnabled: true, hasDamageCaused: true })
                {
                    var credit = caster.isPlayer ? d : d * _fakeDamageCoefficient;
                    // The fraction is dropped per hit, not on the total: a rival's 12.5 at
                    // coefficient 0.5 gives 6.25 and adds 6, while the player's 12.5 adds 12. The
                    // credit is not capped by the health the target has left.
                    var total = caster.damageCaused.damage + (int)credit;
                    caster.ReplaceDamageCaused(total, total);
                }
                // No floor here: the health check marks the car dead once it reaches 0.
                target.ReplaceHealth(target.health.maxValue, target.health.value - d);
                // With no known caster the target is recorded as its own, so a damaged car has a
                // damage caster in either case.
                target.ReplaceDamageCaster(caster ?? target);
            }
            if (!hit.isHideDamage && caster is { isPlayer: true })
                ShowDamageOnGUI(d, hit.damage.typeDamage, target, pool[i]);
        }
        _disposals.DestroyLater(_contexts.game, entities, DamageSystem.DisposeDelay);
    }

    private List<UiEntity> GetEmptyEntities(int count)
    {
        // The pool only grows, to the largest batch seen. Hit i uses entity i, so a later batch
        // replaces what an earlier one showed there.
        while (_entitiesPool.Count < count)
            _entitiesPool.Add(_contexts.ui.CreateEntity());
        return _entitiesPool;
    }

    private void ShowDamageOnGUI(float damage, ETypeDamage type, GameEntity target, UiEntity entity)
    {
        var anchor = target.hasHealthBar && target.healthBar.HealthBar != null ? target.healthBar.HealthBar : target.GetTransform();
        var colour = SCRDamageColor.Of(_game)?.GetColor(type) ?? default(Color);
        if (DamageSystem.IsLooping(type))
            entity.ReplaceHUDLoopingDamage(type, damage, anchor, colour);
        else
            entity.ReplaceHUDDamage(damage == 0f ? Convertors.Localize(BlockedKey) : ((int)damage).ToString(CultureInfo.InvariantCulture), anchor, colour);
    }
}
