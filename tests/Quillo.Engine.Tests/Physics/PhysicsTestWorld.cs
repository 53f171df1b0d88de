using System.Numerics;
using System.Runtime;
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

    /// <summary>
    /// Bytes this thread allocates over <paramref name="steps"/> steps of the world, counted while no collection can
    /// start. Beside a background collection (the engine tests before leave one running) the count read a few hundred
    /// bytes to a few KB inside one of the library's steps, now and then, at no step of its own; with background
    /// collections switched off, never. Asking the collector for room first also waits out a collection already
    /// running. A step that allocates is counted all the same.
    /// </summary>
    public static long AllocatedOver(PhysicsWorld world, int steps)
    {
        var quiet = GC.TryStartNoGCRegion(QuietRoom);
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(world, steps);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (quiet && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    // Far more than the steps and the test runner's own threads allocate meanwhile.
    private const long QuietRoom = 16L * 1024 * 1024;
}
