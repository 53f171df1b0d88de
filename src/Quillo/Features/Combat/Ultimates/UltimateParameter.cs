using Quillo.Shared.Config;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>One figure of an ultimate level: what it measures and its value.</summary>
public sealed class UltimateParameter
{
    public UltimateParameter(UltimateData.ETypeData type, float value)
    {
        Type = type;
        Value = value;
    }

    public UltimateData.ETypeData Type { get; set; }

    public float Value { get; set; }
}
