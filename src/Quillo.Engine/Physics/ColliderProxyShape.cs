using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillo.Engine.Physics;

/// <summary>A primitive placed in its body's frame (the body's origin is its centre of mass), owned by a collider.</summary>
internal sealed class ColliderProxyShape : TransformedShape, IColliderShape
{
    public ColliderProxyShape(PhysicsCollider collider, RigidBodyShape inner, JVector translation, JMatrix transform)
        : base(inner, translation, transform) =>
        Collider = collider;

    public PhysicsCollider Collider { get; }
}
