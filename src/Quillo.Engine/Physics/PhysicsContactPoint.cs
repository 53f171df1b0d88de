using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>One point of a contact, seen from one of the two colliders.</summary>
public readonly struct PhysicsContactPoint
{
    /// <summary>The contact point in world space.</summary>
    public readonly Vector3 Point;

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public readonly Vector3 Normal;

    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public readonly float Separation;

    /// <summary>The normal impulse the solver applied at this point in the step, N·s, 0 or more.</summary>
    public readonly float Impulse;

    public PhysicsContactPoint(Vector3 point, Vector3 normal, float separation, float impulse)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        Impulse = impulse;
    }
}
