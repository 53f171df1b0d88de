using Quillo.Engine;

namespace Quillo.Features.Garage;

/// <summary>What the garage camera frames: the shown car and the radius that fits it in view.</summary>
public sealed class GarageCameraTarget : Behaviour
{
    public Transform? target;
    public float radius = 3f;

    public void SetTarget(Transform car, float carRadius)
    {
        target = car;
        radius = carRadius > 0f ? carRadius : 3f;
    }
}
