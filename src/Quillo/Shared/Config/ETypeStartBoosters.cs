/*
 * Numbers the start boosters explicitly from 0 to 4.
 */
namespace Quillo.Shared.Config;

/// <summary>The start boosters.</summary>
public enum ETypeStartBoosters
{
    Rocket = 0,
    Shield = 1,
    Nitro = 2,
    HealthPoint = 3,
    Ultimate = 4,
}
