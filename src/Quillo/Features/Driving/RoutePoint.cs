using Quillo.Shared;
using Quillo.Shared.Track;
using System.Numerics;

namespace Quillo.Features.Driving;

/// <summary>A point of a route and the unit direction the route heads in there.</summary>
public struct RoutePoint
{
    public Vector3 position;
    public Vector3 direction;

    public RoutePoint(Vector3 position, Vector3 direction)
    {
        this.position = position;
        this.direction = direction;
    }
}
