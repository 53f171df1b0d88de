/*
 * Drives the vignette's animator from damage and health notifications. Awake registers for damage,
 * hashes the animator parameter names and hides the object, so the first accepted hit or a dying
 * health value brings it up. OnHealth keeps the Die bool current, and OnAnyDamage reads that bool
 * to decide whether a further hit fires the Damage trigger.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;

namespace Quillo.Features.Hud;

/// <summary>The damage vignette: up from the first real hit, in its dying state under 35 % health.</summary>
public sealed class HUDDamageIndicator : Behaviour, IAnyDamageListener, IHealthListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? damageIndicator)
    {
        this.damageIndicator = damageIndicator;
    }

    public const string DieBool = "Die";
    public const string DamageTrigger = "Damage";
    public const float DyingRatio = 0.35f;
    public const string FlashState = "Flash";

    public Animator? damageIndicator;
    public int _idDying;
    public int _idDamage;

    protected override void Awake()
    {
        Game.Contexts.game.CreateEntity().AddAnyDamageListener(this);
        _idDying = Animator.StringToHash(DieBool);
        _idDamage = Animator.StringToHash(DamageTrigger);
        gameObject.SetActive(false);
    }

    public void OnAnyDamage(GameEntity entity, ETypeDamage typeDamage, float damage, GameEntity? target)
    {
        // The hit must exceed 1 % of maximum health: with a maximum of 200, 2 damage is ignored
        // and 3 passes. The negated comparison also rejects NaN, which zero damage over a zero
        // maximum gives.
        if (target is not { isPlayer: true, hasHealth: true } || !((double)damage / target.health.maxValue > 0.01)) return;
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
            // Shown again after a flash hid it: the flash plays from its start.
            if (damageIndicator != null && !damageIndicator.IsInState(FlashState))
                damageIndicator.Play(FlashState);
            return;
        }
        if (damageIndicator != null && damageIndicator.GetBool(DieBool)) damageIndicator.SetTrigger(DamageTrigger);
    }

    public void OnHealth(GameEntity entity, float maxValue, float value)
    {
        // A maximum of zero counts as not dying and avoids the division. The bound is exclusive:
        // 34 of 100 is dying, 35 of 100 is not. Recovery clears the bool but does not hide the
        // object here.
        var dying = maxValue > 0f && value / maxValue < DyingRatio;
        if (dying && !gameObject.activeSelf) gameObject.SetActive(true);
        damageIndicator?.SetBool(DieBool, dying);
    }
}
