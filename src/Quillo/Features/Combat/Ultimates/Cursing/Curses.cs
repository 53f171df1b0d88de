namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Putting a curse on a car: immune and damage-blocking cars never take one; one caster's new curse renews its old one.</summary>
public static class Curses
{
    public static bool Protected(GameEntity car) => car.hasImmunity || car.hasSelectiveDamageBlocking;

    public static void Curse(GameEntity target, float damagePerSecond, float duration, GameEntity caster)
    {
        if (!target.isEnabled || Protected(target))
            return;
        var curse = new Curse(damagePerSecond, duration, caster);
        if (target.hasCurse)
        {
            var record = target.curse;
            record.AddOrUpdateCurse(curse);
            target.ReplaceComponent(GameComponentsLookup.Curse, record);
        }
        else
            target.AddCurse(new List<Curse> { curse });
    }
}
