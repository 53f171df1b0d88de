/*
 * Checks which level of detail an LODGroup draws, by counting mesh draws in a null backend and
 * asking the renderers whether they were visible. The deciding figure is the share of the view's
 * height that the group covers, multiplied by the module's lodBias and compared with each level's
 * threshold. The helpers build a camera at a given distance and a group with a detailed and a
 * simple level; a test then runs a frame before it reads the result, since the choice is made
 * while drawing.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Tests.Rendering;

public sealed class LODGroupTests : EngineTest
{
    private readonly NullRenderBackend _backend = new(1280, 720);
    private readonly RenderModule _module;
    private readonly Mesh _box = Primitives.Box(Vector3.One);

    public LODGroupTests() => _module = Engine.AddModule(new RenderModule(_backend));

    // A camera on the -z axis looking at the origin.
    private Camera AddCamera(float distance)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -distance);
        return camera;
    }

    /// <summary>
    /// Makes a child object with a renderer of its own. The levels share one mesh, so a test tells
    /// them apart by renderer and not by shape.
    /// </summary>
    private MeshRenderer AddLevel(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        o.AddComponent<MeshFilter>().sharedMesh = _box;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Color.white);
        return renderer;
    }

    // A group 10 units across: detailed above half the view's height, simple above a tenth, none below.
    private (LODGroup Group, MeshRenderer Detailed, MeshRenderer Simple) AddGroup(float scale = 1f)
    {
        var root = new SceneObject("group");
        root.transform.localScale = new Vector3(scale);
        var detailed = AddLevel(root, "detailed");
        var simple = AddLevel(root, "simple");
        var group = root.AddComponent<LODGroup>();
        group.SetLODs([new LOD(0.5f, [detailed]), new LOD(0.1f, [simple])]);
        // Set by hand to get round numbers: the boxes themselves are only one unit across.
        group.size = 10f;
        return (group, detailed, simple);
    }

    // At 60 degrees the view is 1.1547 x distance high: a 10 unit group covers half of it at 17.3, a tenth at 86.6.
    [Theory]
    [InlineData(10f, 1f, 1f, 0)]
    [InlineData(17f, 1f, 1f, 0)]
    [InlineData(18f, 1f, 1f, 1)]
    [InlineData(86f, 1f, 1f, 1)]
    [InlineData(88f, 1f, 1f, -1)]
    [InlineData(300f, 1f, 1f, -1)]
    [InlineData(30f, 2f, 1f, 0)]    // the bias keeps the detailed level twice as far out
    [InlineData(150f, 2f, 1f, 1)]
    [InlineData(30f, 1f, 2f, 0)]    // so does an object scaled up twice
    [InlineData(60f, 0.5f, 1f, -1)] // a low bias culls sooner
    public void Each_camera_draws_the_level_the_objects_size_on_its_view_calls_for(float distance, float bias, float scale, int level)
    {
        // Worked through for distance 30: the view is 34.6 high and the group covers 10 / 34.6 =
        // 0.29, the simple level. A bias of 2 makes that 0.58, and so does a scale of 2 with its
        // 20 units, which gives the detailed level. At 60 with a bias of 0.5 it is 0.14 x 0.5 =
        // 0.07, below a tenth, so nothing is drawn.
        AddCamera(distance);
        var (group, detailed, simple) = AddGroup(scale);
        _module.lodBias = bias;

        Frames(1);

        // currentLOD is -1 when the group is culled; then both renderers are unseen and no mesh is
        // drawn.
        Assert.Equal(level, group.currentLOD);
        Assert.Equal(level == 0, detailed.isVisible);
        Assert.Equal(level == 1, simple.isVisible);
        Assert.Equal(level >= 0 ? 1 : 0, _backend.LastFrame.MeshDraws);
    }

    [Fact]
    public void Two_cameras_each_take_their_own_level_and_an_orthographic_one_goes_by_its_size()
    {
        // From 10 away the view is 11.5 high and the group covers 0.87 of it, so both cameras
        // start on the detailed level.
        var near = AddCamera(10f);
        var map = AddCamera(500f);
        map.orthographic = true;
        map.orthographicSize = 8f; // 16 high: the group covers 0.625 of it
        map.depth = -1f;
        map.targetTexture = new RenderTexture(64, 64);
        var (_, detailed, simple) = AddGroup();

        Frames(1);
        // The count takes in both cameras: one draw of the detailed level for each.
        Assert.Equal(2, _backend.LastFrame.MeshDraws);
        Assert.True(detailed.isVisibleToAnyCamera);
        Assert.False(simple.isVisibleToAnyCamera);

        // At 50 the share falls to 10 / 57.7 = 0.17, the simple level, for this camera only. The
        // orthographic one doesn't depend on distance and stays at 0.625.
        near.transform.position = new Vector3(0f, 0f, -50f);
        Frames(1);
        Assert.True(detailed.isVisibleToAnyCamera, "the map still draws the detailed level");
        Assert.True(simple.isVisibleToAnyCamera, "the far camera draws the simple one");
    }

    [Fact]
    public void A_disabled_group_draws_every_level_and_a_renderer_left_out_of_new_levels_is_drawn_as_any_other()
    {
        // At this distance the group covers 0.17 of the view, between the two thresholds, so one
        // level is drawn while the group is enabled.
        AddCamera(50f);
        var (group, detailed, simple) = AddGroup();
        Frames(1);
        Assert.Equal(1, _backend.LastFrame.MeshDraws);

        group.enabled = false;
        Frames(1);
        Assert.Equal(2, _backend.LastFrame.MeshDraws);

        group.enabled = true;
        // Only the detailed level is left and 0.17 is below its threshold, so it is culled. The
        // simple renderer belongs to no level any more, and the group must stop hiding it.
        group.SetLODs([new LOD(0.5f, [detailed])]);
        Frames(1);
        Assert.False(detailed.isVisible);
        Assert.True(simple.isVisible);
        Assert.Single(group.GetLODs());
    }

    [Fact]
    public void A_copy_of_a_group_chooses_among_its_own_renderers()
    {
        AddCamera(50f);
        var (group, detailed, _) = AddGroup();
        // The copy must point at its own child renderers. If it kept the original's, the two
        // groups would decide over the same renderers with different levels.
        var copy = EngineObject.Instantiate(group.gameObject);
        copy.transform.position = new Vector3(0f, 0f, -45f); // 5 from the camera

        Frames(1);

        var copied = copy.GetComponent<LODGroup>()!;
        // The original is 50 away and covers 0.17, level 1; the copy is 5 away and covers 1.7,
        // level 0.
        Assert.Equal(1, group.currentLOD);
        Assert.Equal(0, copied.currentLOD);
        Assert.Equal(2, _backend.LastFrame.MeshDraws);
        Assert.NotSame(detailed, copied.GetLODs()[0].renderers[0]);
        Assert.True(copied.GetLODs()[0].renderers[0].isVisible);
    }

    [Fact]
    public void Levels_must_need_less_of_the_view_each_and_a_group_holds_at_most_eight()
    {
        var group = new SceneObject("group").AddComponent<LODGroup>();
        // Thresholds must fall strictly, so a rising pair and an equal pair are both refused.
        Assert.Throws<ArgumentException>(() => group.SetLODs([new LOD(0.2f, []), new LOD(0.4f, [])]));
        Assert.Throws<ArgumentException>(() => group.SetLODs([new LOD(0.2f, []), new LOD(0.2f, [])]));
        // Nine levels from 1 down to 0.2 fall as they should, so only their number is wrong here.
        Assert.Throws<ArgumentException>(() => group.SetLODs(Enumerable.Range(0, 9).Select(i => new LOD(1f - i * 0.1f, [])).ToArray()));
        // A refused call leaves the group without levels.
        Assert.Equal(0, group.lodCount);
    }

    [Fact]
    public void Bounds_give_the_size_and_reference_point_in_the_groups_own_space()
    {
        var root = new SceneObject("group");
        root.transform.position = new Vector3(100f, 0f, 0f);
        root.transform.localScale = new Vector3(2f);
        var tall = AddLevel(root, "tall");
        tall.transform.localPosition = new Vector3(0f, 3f, 0f);
        tall.transform.localScale = new Vector3(1f, 6f, 1f);
        var group = root.AddComponent<LODGroup>();
        group.SetLODs([new LOD(0.3f, [tall])]);

        group.RecalculateBounds();

        // The unit box, six times as tall and centred at y = 3, reaches from 0 to 6 in the group's
        // space. In the world it is 12 tall with its centre at (100, 6, 0); the group's scale of 2
        // and its position must be taken out again.
        Assert.Equal(6f, group.size, 4);
        Assert.Equal(new Vector3(0f, 3f, 0f), group.localReferencePoint);
    }
}
