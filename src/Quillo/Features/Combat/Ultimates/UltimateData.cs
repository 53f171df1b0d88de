using Quillo.Shared.Config;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The two figures the garage shows for one level of an ultimate.</summary>
public sealed class UltimateData
{
    public UltimateData(UltimateParameter first, UltimateParameter second)
    {
        FirstParameter = first;
        SecondParameter = second;
    }

    public UltimateParameter FirstParameter { get; }

    public UltimateParameter SecondParameter { get; }

    /// <summary>The parameter kinds of an ultimate ability, as the upgrade texts name them.</summary>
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
