using System.Text.Json.Serialization;

namespace Quillo.Features.Seasons.Config;

/// <summary>A season day's scaling of the damage cars deal, when switched on.</summary>
public sealed class FakeDamageCoefficient
{
    public bool _isUse;
    public float _coefficient;

    [JsonIgnore]
    public bool IsUse => _isUse;

    [JsonIgnore]
    public float Coefficient => _coefficient;
}
