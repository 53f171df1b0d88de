namespace Quillo.Ecs.Pending;

// Stands in until the Game record BoosterComponent carries its nested booster-kind enum.
public static class BoosterComponentTypes
{
    /// <summary>The kinds of booster pick-up.</summary>
    public enum eTypeBooster
    {
        Collectable = 0,
        Health = 1,
        Rockets = 2,
        Nitro = 3,
        Shield = 4,
        DamageShield = 5,
        RageBooster = 6,
        AddRage = 7,
    }
}
