/*
 * Ties a library triangle, picked by its index in a mesh, to the collider it belongs to, through
 * IColliderShape.
 */
using Jitter2.Collision.Shapes;

namespace Quillo.Engine.Physics;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    public ColliderTriangleShape(PhysicsCollider collider, TriangleMesh mesh, int index) : base(mesh, index) =>
        Collider = collider;

    public PhysicsCollider Collider { get; }
}
