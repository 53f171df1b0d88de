using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat;

/// <summary>Scales a unit-sphere look to the radius of a sphere collider, which the game may change at any time.</summary>
public sealed class MatchSphereRadius : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SphereCollider? sphere)
    {
        this.sphere = sphere;
    }

    public SphereCollider? sphere;

    protected override void LateUpdate()
    {
        if (sphere != null)
            transform.localScale = new Vector3(sphere.radius, sphere.radius, sphere.radius);
    }
}
