using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            CenterChanged();
        }
    }

    /// <summary>Full size on each local axis, before the object's scale.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = Vector3.Max(Vector3.Abs(value), new Vector3(MinExtent));
            ShapeChanged();
        }
    }

    private protected override Vector3 LocalCenter => _center;

    private protected override PhysicsCollider CreateShape(Vector3 scale) => PhysicsCollider.Box(Scaled(scale));

    private protected override void UpdateShape(PhysicsCollider shape, Vector3 scale) => shape.Size = Scaled(scale);

    private Vector3 Scaled(Vector3 scale) => Vector3.Max(_size * scale, new Vector3(MinExtent));
}
