/*
 * Checks what the render module passes to its backend by building small scenes of cameras and
 * boxes, running engine frames over them, and reading back the counts, camera and lighting the
 * backend kept of the last frame. xUnit creates a new instance for each test case, so module,
 * backend and box mesh are not carried from one to the next. Changes to a scene show in the
 * backend's numbers only after a Frames call, and a destroyed object leaves at the end of a frame,
 * which is why some tests run one frame more before they look.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Tests.Rendering;

public sealed class RenderModuleTests : EngineTest
{
    /// <summary>
    /// The size sets the screen centre that the projection test expects: 1280 x 720 gives (640,
    /// 360).
    /// </summary>
    private readonly NullRenderBackend _backend = new(1280, 720);
    private readonly RenderModule _module;
    /// <summary>
    /// One unit on a side, so its near face lies 0.5 before its centre, and with a single sub-mesh
    /// it counts as one draw for each camera that sees it.
    /// </summary>
    private readonly Mesh _box = Primitives.Box(Vector3.One);

    /// <summary>
    /// Field initialisers run before any constructor body, so the backend exists by the time the
    /// module is built on it.
    /// </summary>
    public RenderModuleTests() => _module = Engine.AddModule(new RenderModule(_backend));

    /// <summary>
    /// Left unrotated, the camera looks along +Z, so a box must have a greater Z than the camera to
    /// be seen.
    /// </summary>
    private Camera AddCamera(string name, Vector3 position, float depth = 0f)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        var camera = o.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    /// <summary>
    /// The mesh is shared between boxes but the material is new for each, so a test can change one
    /// box's fog or colour without touching another's.
    /// </summary>
    private MeshRenderer AddBox(Vector3 position, int layer = 0)
    {
        var o = new SceneObject("box") { layer = layer };
        o.transform.position = position;
        o.AddComponent<MeshFilter>().sharedMesh = _box;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Color.white);
        return renderer;
    }

    [Theory]
    // Room made ahead for what is switched off: switching it all on at once grows no drawing list; without it, it does.
    [InlineData(true)]
    [InlineData(false)]
    public void Renderers_given_room_ahead_join_the_drawing_lists_all_at_once_without_them_growing(bool room)
    {
        AddCamera("main", new Vector3(0f, 0f, -10f));
        AddBox(Vector3.Zero);
        var copies = new SceneObject("copies");
        for (var i = 0; i < 300; i++)
        {
            var copy = AddBox(new Vector3(i, 0f, 0f)).gameObject;
            copy.SetActive(false);
            copy.transform.SetParent(copies.transform);
        }
        // The copies are switched off at this point, so the count has to include inactive
        // children; the first of the three numbers is the mesh renderers.
        Assert.Equal((300, 0, 0), RenderModule.CountRenderers(copies));
        if (room)
            RenderModule.MakeRoom(copies, 300, 0, 0);
        // Frames run before measuring, so that first-frame work is not charged to the switching
        // on.
        Frames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (Transform child in copies.transform)
            child.gameObject.SetActive(true);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Three hundred references take 2400 bytes in a 64-bit process, so growing lists pass
        // 1024, while the 256 allows for small costs of the loop itself. The message is built
        // after the bytes were read and does not count.
        Assert.True(room ? bytes < 256 : bytes > 1024, "switched on with " + bytes + " B");
        Frames(1);
        // The 300 copies and the one box that was on from the start.
        Assert.Equal(301, _module.RendererCount);
    }

    [Fact]
    public void A_glow_buffer_draws_its_shown_renderers_over_the_camera_it_is_set_on_only()
    {
        var race = AddCamera("race", new Vector3(0f, 0f, -10f));
        AddCamera("map", new Vector3(0f, 0f, -10f), depth: -1f);
        var glowing = AddBox(Vector3.Zero);
        var hidden = AddBox(new Vector3(1f, 0f, 0f));
        var gone = AddBox(new Vector3(2f, 0f, 0f));
        var buffer = new GlowBuffer("Glow Buffer");
        race.glowBuffer = buffer;
        buffer.DrawRenderer(glowing, Color.red);
        buffer.DrawRenderer(hidden, Color.red);
        buffer.DrawRenderer(gone, Color.red);
        hidden.gameObject.SetActive(false);
        // The buffer still holds this renderer after its object is destroyed, so drawing the
        // buffer has to pass over it, as it does over the inactive one.
        EngineObject.Destroy(gone.gameObject);
        Frames(2);
        // One sub-mesh of the one box still shown, over the race camera alone (the map camera has no buffer).
        Assert.Equal((2, 1), (_backend.LastFrame.Cameras, _backend.LastFrame.GlowDraws));
        // The buffer stays set on the camera; only its contents go, and that alone ends the glow
        // draws.
        buffer.Clear();
        Frames(1);
        Assert.Equal(0, _backend.LastFrame.GlowDraws);
    }

    [Fact]
    public void A_camera_into_a_texture_told_to_draws_every_other_frame_only()
    {
        AddCamera("main", new Vector3(0f, 0f, -10f));
        var map = AddCamera("map", new Vector3(0f, 0f, -10f), depth: -1f);
        map.targetTexture = new RenderTexture(64, 64);
        map.drawEveryFrames = 2;
        AddBox(Vector3.Zero);
        var cameras = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Frames(1);
            cameras.Add(_backend.LastFrame.Cameras);
        }
        // Four frames of the main camera plus two of the map make 6, whichever frame the map
        // begins with. The checks for 1 and 2 rule out other sums to 6, such as 2 + 2 + 2 + 0.
        Assert.Equal(6, cameras.Sum());
        Assert.Contains(1, cameras);
        Assert.Contains(2, cameras);
    }

    [Fact]
    public void Draws_what_each_camera_sees_by_layer_and_view()
    {
        var camera = AddCamera("main", new Vector3(0f, 0f, -10f));
        camera.gameObject.tag = Camera.MainCameraTag;
        // Every layer bit but number 5 is set, so only the layer keeps the second box out; it
        // stands in view otherwise.
        camera.cullingMask = ~(1 << 5);
        var seen = AddBox(Vector3.Zero);
        var hiddenLayer = AddBox(new Vector3(1f, 0f, 0f), layer: 5);
        // The camera stands at Z -10 and looks along +Z, so Z -30 is 20 units behind it.
        var behind = AddBox(new Vector3(0f, 0f, -30f));
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(0f, -1f, 1f));
        var smoke = new SceneObject("smoke").AddComponent<ParticleSystem>();
        smoke.rateOverTime = 50f;

        // At 50 particles a second one is due every 0.02 s, so several frames give the system time
        // to have some alive.
        Frames(10);

        var frame = _backend.LastFrame;
        Assert.Equal(1, frame.Cameras);
        Assert.Equal(1, frame.MeshDraws);
        Assert.True(frame.Billboards > 0, "the particle system played on enable and was stepped");
        Assert.True(seen.isVisible);
        Assert.False(behind.isVisible);
        Assert.False(hiddenLayer.isVisible);
        Assert.Same(camera, Camera.main);
        Assert.Equal(sun.transform.forward, _backend.LastLighting.SunDirection);
    }

    /// <summary>
    /// The rows at 395 and 405 lie either side of the fog's end at 400. From the fifth on, each row
    /// changes one condition of the fourth and the box is drawn again, which shows that leaving it
    /// out takes all of them together.
    /// </summary>
    [Theory]
    // distance of the box's near side, static, its material fogged, fog mode, orthographic camera, culling on -> drawn
    [InlineData(300f, true, true, FogMode.Linear, false, true, true)]
    [InlineData(395f, true, true, FogMode.Linear, false, true, true)]
    [InlineData(405f, true, true, FogMode.Linear, false, true, false)]
    [InlineData(2000f, true, true, FogMode.Linear, false, true, false)]
    [InlineData(2000f, false, true, FogMode.Linear, false, true, true)]
    [InlineData(2000f, true, false, FogMode.Linear, false, true, true)]
    [InlineData(2000f, true, true, FogMode.Off, false, true, true)]
    [InlineData(2000f, true, true, FogMode.Exponential, false, true, true)]
    [InlineData(2000f, true, true, FogMode.Linear, true, true, true)]
    [InlineData(2000f, true, true, FogMode.Linear, false, false, true)]
    public void A_still_fogged_renderer_wholly_past_a_linear_fogs_end_is_left_out(float distance, bool still, bool fogged,
        FogMode mode, bool orthographic, bool cull, bool drawn)
    {
        _module.environment.fog = mode != FogMode.Off;
        _module.environment.fogMode = mode;
        _module.environment.fogStartDistance = 100f;
        _module.environment.fogEndDistance = 400f;
        _module.cullBeyondFog = cull;
        var camera = AddCamera("main", Vector3.Zero);
        // Reaches past the farthest box at 2000, so the far plane cannot be what leaves it out.
        camera.farClipPlane = 3000f;
        camera.orthographic = orthographic;
        camera.orthographicSize = 3000f;
        // Half the box's depth is added to turn the near side's distance into a centre: 405 puts
        // the centre at 405.5.
        var box = AddBox(new Vector3(0f, 0f, distance + 0.5f));
        box.gameObject.isStatic = still;
        box.sharedMaterial!.fog = fogged;

        Frames(2);

        Assert.Equal(drawn, box.isVisible);
        Assert.Equal(drawn ? 1 : 0, _backend.LastFrame.MeshDraws);
    }

    [Theory]
    // layer of the box, distance of its near side, the camera's reach for layer 3 (null: no table) -> drawn
    [InlineData(3, 90f, 100f, true)]
    [InlineData(3, 110f, 100f, false)]
    [InlineData(0, 110f, 100f, true)]
    [InlineData(3, 110f, 0f, true)]
    [InlineData(3, 110f, null, true)]
    public void A_renderer_beyond_its_layers_reach_is_left_out(int layer, float distance, float? reach, bool drawn)
    {
        var camera = AddCamera("main", Vector3.Zero);
        if (reach is { } r)
        {
            // One entry for each of the 32 layers, all zero at first. Zero means no limit of the
            // layer's own, as the row with a reach of 0 shows, so layer 0 is still drawn at 110
            // while layer 3 has a reach of 100.
            camera.layerCullDistances = new float[32];
            camera.layerCullDistances[3] = r;
        }
        var box = AddBox(new Vector3(0f, 0f, distance + 0.5f), layer);

        Frames(2);

        Assert.Equal(drawn, box.isVisible);
        Assert.Equal(drawn ? 1 : 0, _backend.LastFrame.MeshDraws);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_leave_when_disabled()
    {
        var main = AddCamera("main", new Vector3(0f, 0f, -10f), depth: 1f);
        var map = AddCamera("minimap", new Vector3(0f, 50f, 0f), depth: -1f);
        map.targetTexture = new RenderTexture(128, 128);
        // Looking straight down, the usual up direction would be parallel to the view, so +Z is
        // given as up.
        map.transform.rotation = QuaternionExt.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        AddBox(Vector3.Zero);

        Frames(1);
        Assert.Equal(2, _backend.LastFrame.Cameras);
        // The single box is drawn once for each of the two cameras.
        Assert.Equal(2, _backend.LastFrame.MeshDraws);
        // The last camera drawn is the one with the highest depth.
        Assert.Equal(main.transform.position, _backend.LastCamera.Position);
        Assert.Same(main, Camera.main);
        // A camera with a target texture takes its size from that, not from the backend's 1280.
        Assert.Equal(128, map.pixelWidth);

        map.enabled = false;
        Frames(1);
        Assert.Equal(1, _backend.LastFrame.Cameras);
    }

    [Fact]
    public void Renderers_leave_the_frame_when_disabled_or_destroyed()
    {
        AddCamera("main", new Vector3(0f, 0f, -10f));
        var a = AddBox(Vector3.Zero);
        var b = AddBox(new Vector3(2f, 0f, 0f));
        Frames(1);
        Assert.Equal(2, _module.RendererCount);
        a.enabled = false;
        Frames(1);
        Assert.Equal(1, _backend.LastFrame.MeshDraws);
        EngineObject.Destroy(b.gameObject);
        Frames(1);
        // Destroyed at the end of that frame: gone from the list, and from the next frame.
        Assert.Equal(0, _module.RendererCount);
        Frames(1);
        Assert.Equal(0, _backend.LastFrame.MeshDraws);
    }

    [Fact]
    public void A_frame_allocates_nothing()
    {
        AddCamera("main", new Vector3(0f, 2f, -10f));
        for (var i = 0; i < 20; i++) AddBox(new Vector3(i, 0f, 0f));
        var line = new SceneObject("laser").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(0f, 1f, 5f)]);
        new SceneObject("trail").AddComponent<TrailRenderer>();
        new SceneObject("fire").AddComponent<ParticleSystem>().rateOverTime = 100f;
        // Lets lists and buffers reach their working size first, since only the steady state has
        // to be free of allocations.
        Frames(5);
        IEngineModule module = _module;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // The module's steps are called directly, in frame order, so that nothing the rest of
            // the engine allocates is counted.
            module.Animate(Frame, Frame);
            module.Render();
            module.EndFrame();
        }
        // The second reading is taken before the assertion runs, so the check adds nothing to it;
        // a single object allocated in the 50 rounds would fail it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Own_materials_are_copies_shared_ones_are_not()
    {
        var renderer = AddBox(Vector3.Zero);
        var shared = renderer.sharedMaterial!;
        var own = renderer.material!;
        Assert.NotSame(shared, own);
        own.color = Color.red;
        Assert.Equal(Color.white, shared.color);
        // The copy is made once and kept: later reads return the same one, so the colour set on it
        // stays.
        Assert.Same(own, renderer.material);
    }

    [Fact]
    public void Camera_projections_follow_its_transform()
    {
        var camera = AddCamera("main", new Vector3(0f, 0f, -10f));
        // A yaw of 90 degrees turns the view from +Z to +X, so the point 10 units along +X lies
        // dead ahead and lands on the screen's centre.
        camera.transform.rotation = QuaternionExt.Euler(0f, 90f, 0f);
        var ahead = camera.WorldToScreenPoint(camera.transform.position + new Vector3(10f, 0f, 0f), out var behind);
        Assert.False(behind);
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(360f, ahead.Y, 2);
        camera.WorldToViewportPoint(new Vector3(-20f, 0f, -10f), out behind);
        Assert.True(behind);
        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        // For a ray of unit length this allows less than one degree away from +X.
        Assert.True(Vector3.Dot(ray.direction, Vector3.UnitX) > 0.9999f);
    }

    [Fact]
    public void Scene_look_comes_from_the_render_settings()
    {
        AddCamera("main", Vector3.Zero);
        RenderSettings.fogColor = Color.red;
        RenderSettings.fogStartDistance = 5f;
        // Switching fog off reaches the backend as the mode Off, while colour and start distance
        // are still passed on.
        RenderSettings.fog = false;
        Frames(1);
        Assert.Equal(FogMode.Off, _backend.LastLighting.FogMode);
        Assert.Equal(Color.red, _backend.LastLighting.FogColor);
        Assert.Equal(5f, _backend.LastLighting.FogStart);
    }

    [Fact]
    public void Scene_wide_shader_values_reach_each_frames_lighting_with_the_game_clock_and_unset_ones_are_zero()
    {
        AddCamera("main", Vector3.Zero);
        // This frame runs before any global is set, giving both the zero values and a clock
        // reading to compare with later.
        Frames(1);
        Assert.Equal(Vector4.Zero, _backend.LastLighting.Wind);
        Assert.Equal(Vector4.Zero, _backend.LastLighting.HeightFog);
        var before = _backend.LastLighting.Time;

        Shader.SetGlobalVector(ShaderGlobals.Wind, new Vector4(0.85f, 0.075f, 0.4f, 0.5f));
        Shader.SetGlobalVector(ShaderGlobals.HeightFog, new Vector4(0.02f, 1f, 0f, 0f));
        Shader.SetGlobalFloat(ShaderGlobals.FoliageWaveSize, 0.05f);
        Frames(3);

        Assert.Equal(new Vector4(0.85f, 0.075f, 0.4f, 0.5f), _backend.LastLighting.Wind);
        Assert.Equal(new Vector4(0.02f, 1f, 0f, 0f), _backend.LastLighting.HeightFog);
        Assert.Equal(0.05f, _backend.LastLighting.FoliageWaveSize);
        Assert.Equal(0.05f, Shader.GetGlobalFloat(ShaderGlobals.FoliageWaveSize));
        Assert.True(_backend.LastLighting.Time > before, "the shaders' clock runs with the game");
    }

    [Fact]
    public void What_a_switched_off_object_draws_is_handed_over_once_with_the_next_frame_when_it_is_made_ready()
    {
        AddCamera("main", new Vector3(0f, 0f, -10f));
        var copy = AddBox(Vector3.Zero);
        var part = AddBox(new Vector3(1f, 0f, 0f));
        part.transform.SetParent(copy.transform, true);
        part.gameObject.SetActive(false);
        copy.gameObject.SetActive(false);
        Frames(2);
        // Switched off before any frame was drawn: nothing of it went over, as nothing of it is drawn.
        Assert.Equal(0, _backend.MeshesPrepared);

        RenderModule.MakeReady(copy.gameObject);
        // Making ready only notes the request; the hand-over waits for the next frame.
        Assert.Equal(0, _backend.MeshesPrepared);
        Frames(1);
        // Its own mesh and the one of a part switched off under it, though neither is drawn.
        Assert.Equal((2, 0), (_backend.MeshesPrepared, _backend.LastFrame.MeshDraws));
        // Two more frames leave the count at 2, so nothing is handed over again. Both boxes use
        // the same mesh, so the count goes by renderer and not by distinct mesh.
        Frames(2);
        Assert.Equal(2, _backend.MeshesPrepared);
    }
}
