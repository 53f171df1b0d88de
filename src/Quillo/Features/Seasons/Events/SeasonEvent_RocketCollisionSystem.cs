using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// Rocket hits of a season-event race: the hit itself as in every race, then the fire, poison and frost of the
/// shooter's rocket skills. Fire and poison reach every car of a splash; frost only the car the rocket touched;
/// bullets carry none of them.
/// </summary>
public sealed class SeasonEvent_RocketCollisionSystem : RocketCollisionSystem
{
    public SeasonEvent_RocketCollisionSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override void DealDamage(float value, ETypeDamage type, GameEntity target, bool isMainTarget, GameEntity? caster)
    {
        target.DealDamage(value, type, caster);
        if (type != ETypeDamage.Rocket || caster == null)
            return;
        if (caster.hasFireRocketsSkill)
            target.Burn(caster.fireRocketsSkill.DamagePerSecond, caster.fireRocketsSkill.Duration, caster);
        if (caster.hasPoisonRocketsSkill)
            target.Poison(caster.poisonRocketsSkill.DamagePerSecond, caster.poisonRocketsSkill.Duration, caster);
        if (caster.hasIceRocketsSkill && isMainTarget)
            target.Freeze(caster.iceRocketsSkill.SlowdownPercentage, caster.iceRocketsSkill.Duration, caster);
    }
}
