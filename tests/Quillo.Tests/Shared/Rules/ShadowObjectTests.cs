/*
 * Tests how ShadowObjectSystem turns still objects into drawn shadows: it simplifies their meshes,
 * flattens them along the sunlight and merges them into batches under a "Static Root" object.
 * Batching and flattening are called directly with small inputs. The other tests create entities
 * with shadow components, run Initialize once and inspect the scene objects and renderers it
 * leaves.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Render;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The shadows of a level's still structures, and the batches they are drawn in.</summary>
public sealed class ShadowObjectTests : RulesTest
{
    /// <summary>
    /// The vertices all lie at the origin, as batching is tested on their number alone.
    /// </summary>
    private static Mesh Corners(int count) => new($"{count} corners") { vertices = new Vector3[count] };

    private static SceneObject At(float x, Mesh mesh)
    {
        var o = new SceneObject("At " + x);
        o.transform.position = new Vector3(x, 0f, 0f);
        o.AddComponent<MeshFilter>().sharedMesh = mesh;
        o.AddComponent<MeshRenderer>().sharedMaterial = new Material("Plain");
        return o;
    }

    /// <summary>
    /// An item joins the batch before the total is checked, so a batch may exceed the limit. 30000
    /// + 15000 = 45000 closes a batch of two and leaves 5000 for the next; 39999 + 1 reaches 40000
    /// exactly and closes as well; 100 + 200 + 300 never does and stays one batch.
    /// </summary>
    [Theory]
    // corner counts, in the order of their x positions; the sizes of the batches
    [InlineData(new[] { 30000, 15000, 5000 }, new[] { 2, 1 })]
    [InlineData(new[] { 40000, 10 }, new[] { 1, 1 })]
    [InlineData(new[] { 39999, 1, 1 }, new[] { 2, 1 })]
    [InlineData(new[] { 100, 200, 300 }, new[] { 3 })]
    public void Batches_run_along_x_and_close_at_forty_thousand_corners(int[] corners, int[] sizes)
    {
        // Listed back to front: the order along x is what counts.
        var items = corners.Select((c, i) => (At(i * 10f, Corners(c)), Corners(c))).Reverse().ToList();
        var batches = ShadowObjectSystem.Batches(items);
        Assert.Equal(sizes, batches.Select(static b => b.Count));
        // Joined together, the batches must give the corner counts in x order, with no item lost,
        // doubled or moved.
        Assert.Equal(corners, batches.SelectMany(static b => b).Select(static i => i.Mesh.vertexCount));
    }

    [Fact]
    public void Equal_meshes_are_simplified_once_and_an_object_without_a_mesh_gets_no_shadow()
    {
        var shape = Primitives.Sphere(1f, 24, 16);
        var first = At(0f, shape);
        // Both objects hold the same Mesh instance, which is what lets one simplified copy serve
        // them.
        var second = At(20f, shape);
        var empty = new SceneObject("Empty").AddComponent<MeshFilter>();
        // The two entities ask for different qualities, 0.2 and 0.9. The shared copy is expected
        // at 0.2, the value of the entity created first.
        Contexts.game.CreateEntity().AddShadowObject(first.GetComponent<MeshFilter>(), 0.2f, true);
        Contexts.game.CreateEntity().AddShadowObject(second.GetComponent<MeshFilter>(), 0.9f, true);
        Contexts.game.CreateEntity().AddShadowObject(empty, 0.5f, true);
        var system = new ShadowObjectSystem(Contexts) { Sun = static () => -Vector3.UnitY };
        system.Initialize();

        var simplified = Assert.Single(Contexts.game.simplifiedMesh.meshes).Value;
        Assert.Equal(MeshSimplifier.Simplify(shape, 0.2f).vertexCount, simplified.vertexCount);
        Assert.True(simplified.vertexCount < shape.vertexCount / 2);
        foreach (var o in new[] { first, second })
        {
            // The shadow is a child object named "Test" with a mesh of its own, so the visible
            // object keeps its full mesh.
            var proxy = o.transform.Find("Test")!.gameObject;
            Assert.Equal(simplified.vertexCount, proxy.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
            Assert.True(proxy.isStatic);
            // Drawn from the batch now.
            Assert.False(proxy.GetComponent<MeshRenderer>()!.enabled);
        }
        Assert.Equal(0, empty.transform.childCount);
        // Initialize uses up the ShadowObject entries, including the one whose filter has no mesh.
        Assert.Empty(Contexts.game.GetGroup(GameMatcher.ShadowObject).GetEntities(new List<GameEntity>()));
        Assert.Single(EngineObject.FindObjectsOfType<MeshRenderer>(), static r => r.gameObject.name == "Static Root");
    }

    /// <summary>
    /// The top stands 2 m up, so its shadow shifts by 2 m times the horizontal part of the light
    /// over its downward part. For (1, -0.1) that would be 20 m, but the cap of 1.5 per metre makes
    /// it 3 m. The light from below gives 0.35 per metre, so 0.7 m.
    /// </summary>
    [Theory]
    // sun direction, the ground point the top of a 2 m pole lands on
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(1f, -1f, 0f, 2f)]           // 45 degrees: as long as it is tall
    [InlineData(1f, -0.1f, 0f, 3f)]         // a low sun's shadow is kept to 1.5 per metre
    [InlineData(0f, 1f, 0f, 0.7f)]          // a sun from below is taken for the midday one
    public void A_shadow_lies_on_the_ground_down_the_suns_light(float x, float y, float z, float topLandsAtX)
    {
        var pole = new Mesh("Pole") { vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(0.1f, 0f, 0f)], triangles = [0, 1, 2] };
        // The pole's foot stands at y = 1, the height passed as ground, so x = 5 is where the
        // foot's shadow must stay.
        var toWorld = Matrix4x4.CreateTranslation(5f, 1f, 0f);
        var flat = ShadowObjectSystem.Flatten(pole, toWorld, groundY: 1f, Vector3.Normalize(new Vector3(x, y, z)));
        // Flatten returns vertices in the object's own space, so they go through the same matrix
        // again before they are compared. The expected height of 1.05 is 5 cm above the ground.
        var world = flat.vertices.Select(v => Vector3.Transform(v, toWorld)).ToArray();
        Assert.All(world, static v => Assert.Equal(1.05f, v.Y, 3));
        Assert.Equal(5f, world[0].X, 3);
        Assert.Equal(5f + topLandsAtX, world[1].X, 1);
    }

    [Fact]
    public void Objects_marked_by_hand_are_drawn_from_the_batch_with_their_own_material()
    {
        var arch = At(0f, Primitives.Box(Vector3.One));
        var material = arch.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Contexts.game.CreateEntity().AddShadowObjectManual(arch.GetComponent<MeshFilter>());
        new ShadowObjectSystem(Contexts).Initialize();

        // Here the object itself goes into the batch, with no child made for it: its renderer is
        // switched off, and the batch has its material and its full vertex count, so nothing was
        // simplified.
        Assert.True(arch.isStatic);
        Assert.False(arch.GetComponent<MeshRenderer>()!.enabled);
        var root = Assert.Single(EngineObject.FindObjectsOfType<MeshRenderer>(), static r => r.gameObject.name == "Static Root");
        Assert.Equal([material], root.sharedMaterials);
        Assert.Equal(arch.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount, root.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
    }
}
