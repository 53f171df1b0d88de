using System.Numerics;
using Quillo.Engine.Physics;

namespace Quillo.Bench.Physics;

/// <summary>The worlds the physics benchmarks step: a wide triangle-mesh ground with boxes or car-like bodies on it.</summary>
internal static class PhysicsBenchScenes
{
    public const float Step = 0.02f;

    /// <summary>A gently rolling ground of cells × cells squares, two triangles each, centred on the origin.</summary>
    public static PhysicsCollider Ground(int cells, float cellSize)
    {
        var n = cells;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        var half = n * cellSize * 0.5f;
        for (var z = 0; z <= n; z++)
        for (var x = 0; x <= n; x++)
        {
            var px = x * cellSize - half;
            var pz = z * cellSize - half;
            vertices[z * (n + 1) + x] = new Vector3(px, 0.3f * MathF.Sin(px * 0.15f) * MathF.Cos(pz * 0.11f), pz);
        }
        var indices = new int[n * n * 6];
        var k = 0;
        for (var z = 0; z < n; z++)
        for (var x = 0; x < n; x++)
        {
            var a = z * (n + 1) + x;
            var b = a + 1;
            var c = a + n + 1;
            var d = c + 1;
            indices[k++] = a; indices[k++] = c; indices[k++] = b;
            indices[k++] = b; indices[k++] = c; indices[k++] = d;
        }
        return PhysicsCollider.Mesh(vertices, indices);
    }

    /// <summary>200 boxes of 1 m in a 20 × 10 grid, dropped on a 20,000-triangle ground and left to settle.</summary>
    public static PhysicsWorld Boxes(bool canSleep)
    {
        var world = new PhysicsWorld();
        world.CreateStaticBody(Vector3.Zero).AddCollider(Ground(100, 2f));
        for (var i = 0; i < 200; i++)
        {
            var body = world.CreateBody(new Vector3((i % 20) * 2.5f - 25f, 1.5f + (i / 100) * 1.2f, (i / 20 % 5) * 2.5f - 6f));
            body.AddCollider(PhysicsCollider.Box(Vector3.One));
            body.Mass = 10f;
            body.CanSleep = canSleep;
        }
        for (var i = 0; i < 150; i++)
            world.Step(Step);
        return world;
    }

    /// <summary>
    /// 20 car-like bodies on the 20,000-triangle ground: a chassis box and a cabin box with four bump-stop spheres,
    /// held up by four downward rays each (a spring force at each wheel), driven forward.
    /// </summary>
    public sealed class Cars
    {
        private const float RestLength = 0.6f;
        private static readonly Vector3[] Wheels =
        [
            new(-0.8f, -0.2f, 1.3f), new(0.8f, -0.2f, 1.3f), new(-0.8f, -0.2f, -1.3f), new(0.8f, -0.2f, -1.3f),
        ];

        public readonly PhysicsWorld World = new();
        private readonly PhysicsBody[] _cars = new PhysicsBody[20];
        private readonly int _groundMask;

        public Cars()
        {
            World.Layers.SetName(8, "Ground");
            var ground = Ground(100, 2f);
            ground.Layer = 8;
            World.CreateStaticBody(Vector3.Zero).AddCollider(ground);
            _groundMask = World.Layers.GetMask("Ground");
            var stopMaterial = new PhysicsMaterial(0f, 0f, PhysicsMaterialCombine.Minimum, PhysicsMaterialCombine.Minimum);
            for (var i = 0; i < _cars.Length; i++)
            {
                var car = World.CreateBody(new Vector3(Lane(i), 1.2f, (i % 4) * 10f - 20f));
                var chassis = PhysicsCollider.Box(new Vector3(1.8f, 0.5f, 4f));
                chassis.Layer = 9;
                car.AddCollider(chassis);
                var cabin = PhysicsCollider.Box(new Vector3(1.5f, 0.5f, 2f));
                cabin.Center = new Vector3(0f, 0.5f, -0.3f);
                cabin.Layer = 9;
                car.AddCollider(cabin);
                foreach (var wheel in Wheels)
                {
                    var stop = PhysicsCollider.Sphere(0.25f);
                    stop.Center = wheel;
                    stop.Layer = 9;
                    stop.Material = stopMaterial;
                    car.AddCollider(stop);
                }
                car.Mass = 1200f;
                car.CenterOfMass = new Vector3(0f, -0.3f, 0f);
                car.CanSleep = false;
                _cars[i] = car;
            }
            for (var i = 0; i < 50; i++)
                Step();
        }

        private static float Lane(int car) => car * 8f - 76f;

        /// <summary>One fixed step: 80 rays, a spring, grip and drive force per wheel, then the world.</summary>
        public void Step()
        {
            foreach (var car in _cars)
            {
                var rotation = car.Rotation;
                var down = Vector3.Transform(-Vector3.UnitY, rotation);
                var forward = Vector3.Transform(Vector3.UnitZ, rotation);
                var right = Vector3.Transform(Vector3.UnitX, rotation);
                var origin = car.Position;
                var drive = Vector3.Dot(car.Velocity, forward) < 12f ? 800f : 0f;
                foreach (var wheel in Wheels)
                {
                    var mount = origin + Vector3.Transform(wheel, rotation);
                    if (!World.Raycast(mount, down, out var hit, RestLength + 0.35f, _groundMask))
                        continue;
                    var compression = RestLength + 0.35f - hit.Distance;
                    var pointVelocity = car.GetPointVelocity(mount);
                    var spring = MathF.Max(0f, compression * 40000f + Vector3.Dot(pointVelocity, down) * 3000f);
                    car.AddForceAtPosition(-down * spring, mount);
                    var grip = -Vector3.Dot(pointVelocity, right) * 3000f;
                    car.AddForceAtPosition(forward * drive + right * grip, hit.Point);
                }
                // Laps of the ground: a car that nears an edge, or lies on its roof, starts again in its lane.
                if (MathF.Abs(origin.X) > 85f || MathF.Abs(origin.Z) > 85f || Vector3.Dot(down, Vector3.UnitY) > -0.3f)
                {
                    car.SetPose(new Vector3(Lane(Array.IndexOf(_cars, car)), 1.2f, -80f), Quaternion.Identity);
                    car.Velocity = Vector3.Zero;
                    car.AngularVelocity = Vector3.Zero;
                }
            }
            World.Step(PhysicsBenchScenes.Step);
        }
    }
}
