/*
 * Checks two ways of drawing a scene with less: BakeMesh joins the meshes of active parts into the
 * holder's filter and turns their renderers off, and MaterialMerger gives renderers with alike
 * materials one shared replacement. Part and Holder build the pieces for the first, Renderer those
 * for the second. The mergers share the static list MaterialMerger._material, so what one merger
 * leaves there affects the next.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;
using Quillo.Tests.Shared.Rules;

namespace Quillo.Tests.Features.Effects;

/// <summary>Still parts drawn as one mesh, and renderers of alike materials given one shared material.</summary>
public sealed class MeshBakingTests : RulesTest
{
    /// <summary>
    /// Builds a unit box at x in the parent's space, so x = -5 under a holder at 100 stands at 95
    /// in the world.
    /// </summary>
    private static MeshFilter Part(SceneObject parent, float x, Material material, bool active = true)
    {
        var o = new SceneObject("Part " + x);
        o.transform.SetParent(parent.transform, false);
        o.transform.localPosition = new Vector3(x, 0f, 0f);
        var filter = o.AddComponent<MeshFilter>();
        filter.sharedMesh = Primitives.Box(Vector3.One);
        o.AddComponent<MeshRenderer>().sharedMaterial = material;
        o.SetActive(active);
        return filter;
    }

    private static BakeMesh Holder(out SceneObject root)
    {
        root = new SceneObject("Gates");
        // The holder stands away from the origin so that vertices left in world space would show
        // up in the merged bounds.
        root.transform.position = new Vector3(100f, 0f, 0f);
        var bake = root.AddComponent<BakeMesh>();
        bake.filter = root.AddComponent<MeshFilter>();
        bake.render = root.AddComponent<MeshRenderer>();
        return bake;
    }

    [Fact]
    public void The_active_parts_are_merged_where_they_stand_and_stop_drawing_themselves()
    {
        var bake = Holder(out var root);
        var plain = new Material("Plain");
        var parts = new[] { Part(root, -5f, plain), Part(root, 0f, plain, active: false), Part(root, 5f, plain) };
        bake.meshFilters = parts;
        bake.Bake();

        var merged = bake.filter!.sharedMesh!;
        // Two of the three parts are active, and the boxes are alike, so the merged mesh has twice
        // one box's vertices.
        Assert.Equal(2 * parts[0].sharedMesh!.vertexCount, merged.vertexCount);
        Assert.Equal(plain, bake.render!.sharedMaterial);
        // In the holder's space: the parts stood 5 m either side of it.
        Assert.Equal(-5.5f, merged.bounds.min.X, 3);
        // The part's centre at 5 plus half a unit box gives 5.5; in world space it would be 105.5.
        Assert.Equal(5.5f, merged.bounds.max.X, 3);
        Assert.False(parts[0].GetComponent<MeshRenderer>()!.enabled);
        // The inactive part was not merged, so its renderer has to stay on or the part would be
        // invisible once activated.
        Assert.True(parts[1].GetComponent<MeshRenderer>()!.enabled);
    }

    [Fact]
    public void With_every_part_switched_off_nothing_changes()
    {
        var bake = Holder(out var root);
        var part = Part(root, 0f, new Material("Plain"), active: false);
        bake.meshFilters = [part];
        bake.Bake();
        Assert.Null(bake.filter!.sharedMesh);
        Assert.True(part.GetComponent<MeshRenderer>()!.enabled);
        // A holder given nothing to draw with stays without a filter of its own.
        var bare = new SceneObject("Bare").AddComponent<BakeMesh>();
        bare.meshFilters = [part];
        bare.Bake();
        Assert.Null(bare.GetComponent<MeshFilter>());
    }

    private static MeshRenderer Renderer(Material material)
    {
        var renderer = new SceneObject(material.name).AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void Alike_materials_are_shared_and_a_later_merger_takes_the_replacement_already_made()
    {
        // The list is static and outlives a test, so it is emptied here and again at the end to
        // keep materials from passing between tests.
        MaterialMerger._material.Clear();
        var mineA = new Material(Color.white, "Mine");
        var mineB = new Material(Color.white, "Mine");
        var crate = new Material(new Color(0.6f, 0.4f, 0.2f), "Crate");
        // Shares its white colour with the first two but differs in name and in being unlit, so it
        // must not be merged with them.
        var glowing = new Material(Color.white, "Light") { lit = false };
        var first = new SceneObject("First").AddComponent<MaterialMerger>();
        first.meshRenderers.AddRange([Renderer(mineA), Renderer(mineB), Renderer(crate), Renderer(glowing)]);
        first.SetMeshes();
        var shared = first.meshRenderers[0].sharedMaterial!;
        Assert.NotSame(mineA, shared);
        Assert.Same(shared, first.meshRenderers[1].sharedMaterial);
        // Different looks keep their own.
        Assert.Same(crate, first.meshRenderers[2].sharedMaterial);
        Assert.Same(glowing, first.meshRenderers[3].sharedMaterial);

        var second = new SceneObject("Second").AddComponent<MaterialMerger>();
        // A single renderer has no partner in its own merger; it gets the shared material through
        // the list the first merger filled.
        var late = Renderer(mineA);
        second.meshRenderers.Add(late);
        second.SetMeshes();
        Assert.Same(shared, late.sharedMaterial);
        Assert.Null(second.mm);

        var lone = new SceneObject("Lone").AddComponent<MaterialMerger>();
        var alone = Renderer(crate);
        lone.meshRenderers.AddRange([alone, Renderer(crate)]);
        lone.SetMeshes();
        // Both renderers already use the same material object, so there is nothing to replace and
        // crate stays in place.
        Assert.Same(crate, alone.sharedMaterial);
        MaterialMerger._material.Clear();
    }
}
