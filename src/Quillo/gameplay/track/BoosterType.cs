namespace Quillo.Gameplay.Track;

/// <summary>The pick-up lying at a waypoint, as the AI sees it.</summary>
public enum BoosterType
{
    None = 0,
    Health = 1,
    Nitro = 2,
    Shield = 3,
    Rage = 4,
    Rockets = 5,
}
