using Quillo.Engine;

namespace Quillo.Features.Rivals;

/// <summary>The point on a car model that rays toward the car, and from it, are cast from.</summary>
public sealed class RaycastPivot : Behaviour
{
    public Transform? raycastPivot;
}
