namespace Quillo.Engine.Physics;

/// <summary>A library shape that knows which of our colliders it belongs to.</summary>
internal interface IColliderShape
{
    PhysicsCollider Collider { get; }
}
