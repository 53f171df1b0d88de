using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>The ordered point objects of a route.</summary>
public sealed class WaypointList
{
    public Transform?[] items = [];
}
