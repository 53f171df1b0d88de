/*
 * Starts a timer on each enable and, until it hides itself, heals the caster's car or damages
 * another car as it enters the trigger, using the values InfernoBullet hands over through
 * SetCaster.
 */
using System.Collections;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Routines;

namespace Quillo.Features.Hazards;

/// <summary>A burning puddle left by an inferno bottle for 2 s: it hurts other cars driving in and heals its owner.</summary>
public sealed class InfernoPuddle : Behaviour
{
    public const float LifeTime = 2f;

    public Contexts? contexts;

    private GameEntity? _caster;
    private float _damage;
    private float _healCount;

    public void SetCaster(GameEntity? caster, float damage, float healCount)
    {
        _caster = caster;
        _damage = damage;
        _healCount = healCount;
    }

    /// <summary>
    /// Runs on each activation, so a puddle shown again after hiding gets a full new lifetime.
    /// </summary>
    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(LifeTime);
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HazardContacts.Car(other) is not { } car)
            return;
        // With a null caster no car matches, so nobody is healed and each car that enters is
        // damaged.
        if (car == _caster)
        {
            if (car.hasHealth)
            {
                var health = car.health;
                // The heal stops at full health: 90 of 100 plus 20 gives 100.
                car.ReplaceHealth(health.maxValue, Math.Clamp(health.value + _healCount, 0f, health.maxValue));
            }
            return;
        }
        HazardDamage.Deal(contexts, this, car, _damage, ETypeDamage.Flame, _caster);
    }
}
