using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>One point of a contact, as the collider that receives the report sees it.</summary>
public readonly struct ContactPoint
{
    public readonly Vector3 point;

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public readonly Vector3 normal;

    /// <summary>Distance between the surfaces; negative while they overlap.</summary>
    public readonly float separation;

    /// <summary>Normal impulse applied at this point over the step, N·s.</summary>
    public readonly float impulse;

    public readonly Collider? thisCollider;
    public readonly Collider? otherCollider;

    internal ContactPoint(in PhysicsContactPoint point, Collider? self, Collider? other)
    {
        this.point = point.Point;
        normal = point.Normal;
        separation = point.Separation;
        impulse = point.Impulse;
        thisCollider = self;
        otherCollider = other;
    }
}
