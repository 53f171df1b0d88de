namespace Quillo.Engine.Physics;

/// <summary>The geometry of a <see cref="PhysicsCollider"/>.</summary>
public enum ColliderShape
{
    Box,
    Sphere,
    Capsule,
    /// <summary>A triangle mesh: static or kinematic bodies only, it has no volume to give a mass.</summary>
    Mesh,
}
