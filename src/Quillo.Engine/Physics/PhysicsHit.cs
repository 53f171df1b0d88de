using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider.</summary>
public struct PhysicsHit
{
    /// <summary>The point touched on the collider, in world space.</summary>
    public Vector3 Point;

    /// <summary>The collider's surface normal at <see cref="Point"/>, facing back along the query.</summary>
    public Vector3 Normal;

    /// <summary>How far the ray (or the swept shape) travelled before it touched.</summary>
    public float Distance;

    public PhysicsCollider? Collider;

    /// <summary>The non-static body the collider belongs to, if any.</summary>
    public readonly PhysicsBody? Body => Collider?.AttachedBody;
}
