namespace Quillo.Config;

/// <summary>The parameter kinds of an ultimate ability, as the upgrade texts name them.</summary>
public static class UltimateData
{
    public enum ETypeData
    {
        Damage = 0,
        TimeAttraction = 1,
        RocketCount = 2,
        TimeDo = 3,
        DamageMultiplay = 4,
        Power = 5,
        PercentSlowmo = 6,
        Radius = 7,
        BulletCount = 8,
        DamagePerSecond = 9,
    }
}
