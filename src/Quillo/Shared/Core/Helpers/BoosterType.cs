namespace Quillo.Shared.Core.Helpers;

/// <summary>The kind of booster found along a waypoint edge.</summary>
public enum BoosterType
{
    None = 0,
    Health = 1,
    Nitro = 2,
    Shield = 3,
    Rage = 4,
    Rockets = 5,
}
