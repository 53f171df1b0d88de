/*
 * Holds the centre and radius of a sphere and hands them to the base collider through its
 * overrides; a new centre is reported through CenterChanged, a new radius through ShapeChanged.
 */
using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>; the largest axis of the scale scales it.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            CenterChanged();
        }
    }

    public float radius
    {
        get => _radius;
        set
        {
            _radius = ValidRadius(value);
            ShapeChanged();
        }
    }

    private protected override Vector3 LocalCenter => _center;

    private protected override PhysicsCollider CreateShape(Vector3 scale) => PhysicsCollider.Sphere(Scaled(scale));

    private protected override void UpdateShape(PhysicsCollider shape, Vector3 scale) => shape.Radius = Scaled(scale);

    /// <summary>
    /// With radius 0.5 and scale (1, 3, 2) the result is 1.5; anything below MinExtent is raised to
    /// it.
    /// </summary>
    private float Scaled(Vector3 scale) => MathF.Max(MinExtent, _radius * Max(scale.X, Max(scale.Y, scale.Z)));
}
