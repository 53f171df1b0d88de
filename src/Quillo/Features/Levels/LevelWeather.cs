/*
 * Names the kinds of weather for a level.
 */
namespace Quillo.Features.Levels;

public enum LevelWeather
{
    /// <summary>
    /// Zero, so an unset field reads as Clear.
    /// </summary>
    Clear,
    Haze,
    Overcast,
    Snowfall,
}
