/*
 * Holds one graph node as a record, so two waypoints with matching values are equal even as
 * separate objects. Position, Distance and Booster can be set later, which also changes the hash
 * code.
 */
using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Track;

namespace Quillo.Features.Driving;

/// <summary>A point of the AI driving graph; its id is its index in the controller's list.</summary>
public record Waypoint
{
    public Waypoint() { }

    public Waypoint(int id, Transform? transform, Vector3 position, float distance, BoosterType booster, bool isShortWay,
        bool isNitroWay)
    {
        Id = id;
        Transform = transform;
        Position = position;
        Distance = distance;
        Booster = booster;
        IsShortWay = isShortWay;
        IsNitroWay = isNitroWay;
    }

    /// <summary>
    /// A with expression copies through this constructor; the copy shares the same Transform
    /// object.
    /// </summary>
    public Waypoint(Waypoint original)
    {
        Id = original.Id;
        Transform = original.Transform;
        Position = original.Position;
        Distance = original.Distance;
        Booster = original.Booster;
        IsShortWay = original.IsShortWay;
        IsNitroWay = original.IsNitroWay;
    }

    /// <summary>
    /// Stays −1, which is no valid list index, when the parameterless constructor is used.
    /// </summary>
    public int Id { get; } = -1;
    public Transform? Transform { get; }
    public Vector3 Position { get; set; }

    /// <summary>Metres along the track circuit.</summary>
    public float Distance { get; set; }

    public BoosterType Booster { get; set; }
    public bool IsShortWay { get; }
    public bool IsNitroWay { get; }
}
