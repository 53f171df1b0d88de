/*
 * Checks the ray, sweep and overlap queries of a PhysicsWorld, and the layer masks that filter
 * them, against geometry simple enough to work out by hand. Most tests build a fresh corridor of
 * three boxes along +Z, query it straight away without stepping the simulation, and compare the
 * answer with the box faces. Expected distances therefore follow from the positions and sizes in
 * the corridor, and moving a box there changes the numbers in several tests. The mesh test builds
 * its ground from a generated grid instead, and the layer test needs no world.
 */
using System.Numerics;
using Quillo.Engine.Physics;
using static Quillo.Engine.Tests.Physics.PhysicsTestWorld;

namespace Quillo.Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    private const int Ground = 8;
    private const int Car = 9;

    /// <summary>Along +Z: a trigger at z = 2, a car box at z = 5, a wall at z = 10, all 1 m thick.</summary>
    private static (PhysicsWorld World, PhysicsCollider Trigger, PhysicsCollider Car, PhysicsCollider Wall) Corridor()
    {
        var world = new PhysicsWorld();
        world.Layers.SetName(Ground, "Ground");
        world.Layers.SetName(Car, "Player");

        // Box takes full sizes, so a 1 m thick box reaches 0.5 m either side of its body: the
        // trigger spans z 1.5 to 2.5, the car 4.5 to 5.5 and the wall 9.5 to 10.5.
        var zone = world.CreateStaticBody(new Vector3(0f, 0f, 2f));
        var trigger = PhysicsCollider.Box(new Vector3(2f, 2f, 1f));
        trigger.IsTrigger = true;
        zone.AddCollider(trigger);

        var carBody = world.CreateBody(new Vector3(0f, 0f, 5f));
        carBody.UseGravity = false;
        var car = PhysicsCollider.Box(new Vector3(2f, 2f, 1f));
        car.Layer = Car;
        carBody.AddCollider(car);

        var wallBody = world.CreateStaticBody(new Vector3(0f, 0f, 10f));
        var wall = PhysicsCollider.Box(new Vector3(4f, 4f, 1f));
        wall.Layer = Ground;
        wallBody.AddCollider(wall);
        return (world, trigger, car, wall);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_point_normal_distance_and_body()
    {
        var (world, _, car, _) = Corridor();
        // A deconstructed variable can't be declared with using, so this second name for the same
        // world is what disposes it when the test ends.
        using var _w = world;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, triggers: QueryTriggerInteraction.Ignore));

        Assert.Same(car, hit.Collider);
        Assert.Same(car.Body, hit.Body);
        Assert.Equal(4.5f, hit.Distance, 3);
        PhysicsBodyTests.AssertClose(new Vector3(0f, 0f, 4.5f), hit.Point, 1e-3f);
        // The normal points out of the face that was hit, back against the ray.
        PhysicsBodyTests.AssertClose(-Vector3.UnitZ, hit.Normal, 1e-3f);
    }

    /// <summary>
    /// The two distances are the front faces of the trigger (2 - 0.5) and of the car (5 - 0.5).
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, 1.5f)]
    [InlineData(QueryTriggerInteraction.Ignore, 4.5f)]
    public void The_trigger_switch_decides_whether_rays_see_triggers(QueryTriggerInteraction triggers, float distance)
    {
        var (world, _, _, _) = Corridor();
        using var _w = world;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, -1, triggers));

        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_against_a_layer_masked_out_passes_on_or_misses()
    {
        var (world, _, _, wall) = Corridor();
        using var _w = world;
        var groundOnly = world.Layers.GetMask("Ground");
        var notGround = ~world.Layers.GetMask("Ground").Value;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, groundOnly));
        Assert.Same(wall, hit.Collider);
        // Starting at z = 7, past the car's back at 5.5, leaves the masked-out wall as the only
        // thing ahead.
        Assert.False(world.Raycast(new Vector3(0f, 0f, 7f), Vector3.UnitZ, 100f, notGround));
        // Here the mask lets the wall through, but its face at 9.5 lies beyond the 4 m limit.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, groundOnly));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_see_it()
    {
        var (world, _, _, wall) = Corridor();
        using var _w = world;

        // The start is the car's centre, so the first collider reported is the wall ahead, and the
        // trigger lies behind the ray.
        Assert.True(world.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var hit, 100f));

        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void Ray_all_lists_every_collider_nearest_first_and_keeps_the_nearest_when_full()
    {
        var (world, trigger, car, wall) = Corridor();
        using var _w = world;
        var hits = new PhysicsHit[8];

        var count = world.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 100f, -1, QueryTriggerInteraction.Collide);
        // With room for two of the three hits, the return value is the number written, not the
        // number met, and the wall, being farthest, is dropped.
        var two = new PhysicsHit[2];
        var kept = world.RaycastAll(Vector3.Zero, Vector3.UnitZ, two, 100f, -1, QueryTriggerInteraction.Collide);

        Assert.Equal(3, count);
        Assert.Same(trigger, hits[0].Collider);
        Assert.Same(car, hits[1].Collider);
        Assert.Same(wall, hits[2].Collider);
        Assert.Equal(2, kept);
        Assert.Same(car, two[1].Collider);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        var (world, _, car, _) = Corridor();
        using var _w = world;

        // The centre line at x = 0.8 is still inside the car's half width of 1, so the sphere
        // meets the flat front face. Distance is how far the centre travels, 4.5 - 0.5 = 4, while
        // the hit point lies on the face at z = 4.5.
        Assert.True(world.SphereCast(new Vector3(0.8f, 0f, 0f), 0.5f, Vector3.UnitZ, out var hit, 100f,
            triggers: QueryTriggerInteraction.Ignore));

        Assert.Same(car, hit.Collider);
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(4.5f, hit.Point.Z, 2);
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal}");
    }

    [Fact]
    public void A_capsule_cast_touches_with_its_caps()
    {
        var (world, _, car, _) = Corridor();
        using var _w = world;

        // A lying capsule from x = 1.2 to x = 3 is beside the car; only its cap, radius 0.5, reaches over it.
        Assert.True(world.CapsuleCast(new Vector3(1.4f, 0f, 0f), new Vector3(3f, 0f, 0f), 0.5f, Vector3.UnitZ,
            out var hit, 100f, triggers: QueryTriggerInteraction.Ignore));
        // The cap now reaches only to x = 1.6 - 0.5 = 1.1 and clears the car's side at 1. The 8 m
        // limit matters too: the wall is 2 m wide to each side and would be touched after 9 m.
        Assert.False(world.CapsuleCast(new Vector3(1.6f, 0f, 0f), new Vector3(3f, 0f, 0f), 0.5f, Vector3.UnitZ,
            out _, 8f, triggers: QueryTriggerInteraction.Ignore));

        Assert.Same(car, hit.Collider);
        // The cap's centre is 0.4 outside the car's edge, so it touches sqrt(0.5² - 0.4²) = 0.3
        // before the front face, at about 4.2.
        Assert.InRange(hit.Distance, 4f, 4.5f);
    }

    [Fact]
    public void Overlaps_find_the_colliders_in_the_volume_by_mask_and_trigger_switch()
    {
        var (world, trigger, car, wall) = Corridor();
        using var _w = world;
        var found = new PhysicsCollider[8];

        // The sphere spans z 2.3 to 4.7, just into the trigger's back at 2.5 and the car's front
        // at 4.5. The order of the results is left open, hence Contains.
        var all = world.OverlapSphere(new Vector3(0f, 0f, 3.5f), 1.2f, found, -1, QueryTriggerInteraction.Collide);
        Assert.Equal(2, all);
        Assert.Contains(trigger, found[..all]);
        Assert.Contains(car, found[..all]);

        // The buffer is reused, so only entries below the returned count belong to this query.
        Assert.Equal(1, world.OverlapSphere(new Vector3(0f, 0f, 3.5f), 1.2f, found, -1, QueryTriggerInteraction.Ignore));
        Assert.Same(car, found[0]);

        // The rounded end adds the radius: 8.9 + 0.5 = 9.4 stops short of the wall's face at 9.5,
        // while 9.2 + 0.5 = 9.7 enters it.
        Assert.Empty(world.OverlapCapsule(new Vector3(0f, 0f, 7f), new Vector3(0f, 0f, 8.9f), 0.5f, world.Layers.GetMask("Ground")));
        Assert.Equal([wall], world.OverlapCapsule(new Vector3(0f, 0f, 7f), new Vector3(0f, 0f, 9.2f), 0.5f));
        // OverlapBox takes half extents, unlike Box. The lower side is at 1.4 - 0.5 = 0.9, under
        // the car's top at 1; from 1.6 it is at 1.1 and misses.
        Assert.Equal([car], world.OverlapBox(new Vector3(0f, 1.4f, 5f), new Vector3(0.5f), Quaternion.Identity));
        Assert.Empty(world.OverlapBox(new Vector3(0f, 1.6f, 5f), new Vector3(0.5f), Quaternion.Identity));
    }

    [Fact]
    public void A_ray_hits_a_triangle_mesh_and_reports_its_one_collider()
    {
        using var world = new PhysicsWorld();
        var ground = world.CreateStaticBody(Vector3.Zero);
        var mesh = Grid(4, 2f);
        ground.AddCollider(mesh);
        var hits = new PhysicsHit[4];

        Assert.True(world.Raycast(new Vector3(1.1f, 5f, 2.6f), -Vector3.UnitY, out var hit, 10f));
        var count = world.RaycastAll(new Vector3(2.3f, 5f, 1.4f), -Vector3.UnitY, hits, 10f);

        Assert.Same(mesh, hit.Collider);
        // A hit on a static body reports no body, only the collider.
        Assert.Null(hit.Body);
        Assert.Equal(5f, hit.Distance, 3);
        PhysicsBodyTests.AssertClose(Vector3.UnitY, hit.Normal, 1e-3f);
        Assert.Equal(1, count);
    }

    [Fact]
    public void Layer_names_and_masks_come_from_data()
    {
        var layers = new PhysicsLayers();
        layers.SetName(8, "Ground");
        layers.SetName(12, "Obs");

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal(12, layers.NameToLayer("Obs"));
        Assert.Equal(-1, layers.NameToLayer("Nope"));
        // An unknown name must add nothing to the mask: shifting 1 by its -1 would set bit 31.
        Assert.Equal((1 << 8) | (1 << 12) | 1, layers.GetMask("Ground", "Obs", "Default", "Nope").Value);
        Assert.Equal("Ground", layers.LayerToName(8));
        // A literal mask works as it stands: this one leaves out layers 1, 4, 5, 11, 12, 13 and 19.
        LayerMask literal = -538675;
        // Layer 31 is the sign bit, which any negative literal has set.
        Assert.True(literal.Contains(0) && literal.Contains(8) && literal.Contains(31));
        Assert.False(literal.Contains(1) || literal.Contains(4) || literal.Contains(13) || literal.Contains(19));
    }

    /// <summary>A flat square mesh of n × n cells of the given size, corner at the origin, facing up.</summary>
    internal static PhysicsCollider Grid(int n, float cell)
    {
        // Neighbouring cells share corners, stored row by row along x, so vertex (x, z) is at z *
        // (n + 1) + x.
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (var z = 0; z <= n; z++)
        for (var x = 0; x <= n; x++)
            vertices[z * (n + 1) + x] = new Vector3(x * cell, 0f, z * cell);
        var indices = new int[n * n * 6];
        var k = 0;
        for (var z = 0; z < n; z++)
        for (var x = 0; x < n; x++)
        {
            // Corners of the cell: a at its origin, b one step along x, c one row further along z,
            // d opposite a. With n = 4, cell (1, 0) gives 1, 2, 6 and 7.
            var a = z * (n + 1) + x;
            var b = a + 1;
            var c = a + n + 1;
            var d = c + 1;
            // Both triangles are wound so that the cross product of their edges points to +Y;
            // swapping two indices would turn a triangle face down.
            indices[k++] = a; indices[k++] = c; indices[k++] = b;
            indices[k++] = b; indices[k++] = c; indices[k++] = d;
        }
        return PhysicsCollider.Mesh(vertices, indices);
    }
}
