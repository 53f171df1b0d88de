using Quillo.Engine;

namespace Quillo.Features.Rivals;

/// <summary>The point on a car model that rays toward the car, and from it, are cast from.</summary>
public sealed class RaycastPivot : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? raycastPivot)
    {
        this.raycastPivot = raycastPivot;
    }

    public Transform? raycastPivot;
}
