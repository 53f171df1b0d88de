using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>What a ray or a swept shape met: the place, the surface normal, the distance and the collider.</summary>
public struct RaycastHit
{
    public Vector3 point;

    /// <summary>Surface normal at <see cref="point"/>, facing back along the query.</summary>
    public Vector3 normal;

    public float distance;

    public Collider? collider;

    /// <summary>The rigid body the collider belongs to, or null for the static world.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The transform of the rigid body hit, or of the collider when it has none.</summary>
    public readonly Transform? transform => rigidbody?.transform ?? collider?.transform;

    internal static RaycastHit From(in PhysicsHit hit) => new()
    {
        point = hit.Point,
        normal = hit.Normal,
        distance = hit.Distance,
        collider = hit.Collider?.UserData as Collider,
    };
}
