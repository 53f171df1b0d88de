using System.Numerics;
using Quillo.Engine.Physics;

namespace Quillo.Engine.Tests.Physics;

/// <summary>Small builders for the physics tests: each test gets its own world.</summary>
internal static class PhysicsTestWorld
{
    public const float Dt = 0.02f;

    /// <summary>A static box 20 × 1 × 20 whose top face is at y = 0.</summary>
    public static PhysicsCollider AddGround(PhysicsWorld world, int layer = 0)
    {
        var ground = world.CreateStaticBody(new Vector3(0f, -0.5f, 0f));
        var box = PhysicsCollider.Box(new Vector3(20f, 1f, 20f));
        box.Layer = layer;
        ground.AddCollider(box);
        return box;
    }

    public static PhysicsBody AddSphereBody(PhysicsWorld world, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var body = world.CreateBody(position);
        body.AddCollider(PhysicsCollider.Sphere(radius));
        body.Mass = mass;
        return body;
    }

    public static PhysicsBody AddBoxBody(PhysicsWorld world, Vector3 position, Vector3 size, float mass = 1f)
    {
        var body = world.CreateBody(position);
        body.AddCollider(PhysicsCollider.Box(size));
        body.Mass = mass;
        return body;
    }

    public static void Run(PhysicsWorld world, int steps)
    {
        for (var i = 0; i < steps; i++)
            world.Step(Dt);
    }
}
