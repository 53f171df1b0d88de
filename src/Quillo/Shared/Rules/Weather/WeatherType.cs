/*
 * Keys that WeatherSystem compares with each effect's Type to switch its particles.
 */
namespace Quillo.Shared.Rules.Weather;

public enum WeatherType
{
    Snow = 0,
    SnowStorm = 1,
    Sand = 2,
    SandStorm = 3,
    Leaves = 4,
    Rain = 5,
    Ember = 6,
    Fog = 7,
}
