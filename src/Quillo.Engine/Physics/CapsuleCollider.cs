using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/> along the local axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z), of
/// total <see cref="height"/> caps included. The scale along the axis scales the height, the larger of the other
/// two the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>The axis of the capsule's length: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    private protected override Vector3 LocalCenter => _center;

    private protected override PhysicsCollider CreateShape(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return PhysicsCollider.Capsule(radius, height, (CapsuleDirection)_direction);
    }

    private protected override void UpdateShape(PhysicsCollider shape, Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        shape.Radius = radius;
        shape.Height = height;
        shape.Direction = (CapsuleDirection)_direction;
    }

    private (float Radius, float Height) Scaled(Vector3 scale)
    {
        var (along, across) = _direction switch
        {
            0 => (scale.X, Max(scale.Y, scale.Z)),
            2 => (scale.Z, Max(scale.X, scale.Y)),
            _ => (scale.Y, Max(scale.X, scale.Z)),
        };
        var radius = MathF.Max(MinExtent, _radius * across);
        return (radius, MathF.Max(2f * radius, _height * along));
    }
}
