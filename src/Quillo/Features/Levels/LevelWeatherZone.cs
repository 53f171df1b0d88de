using Quillo.Shared.Rules.Weather;

namespace Quillo.Features.Levels;

/// <summary>
/// Where the weather changes: a gate across the road that, as the player drives through it, starts the given
/// weather (stopping any other) or, with <see cref="enable"/> false, stops it.
/// </summary>
public sealed class LevelWeatherZone
{
    /// <summary>Metres along the road.</summary>
    public float at;

    public WeatherType type;
    public bool enable = true;
}
