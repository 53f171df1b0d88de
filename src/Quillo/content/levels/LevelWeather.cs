/*
 * Choices of weather for a level; an unset field reads Clear.
 */
namespace Quillo.Content.Levels;

public enum LevelWeather
{
    Clear,
    Haze,
    Overcast,
    Snowfall,
}
