/*
 * Checks that leaving out or simplifying cells of a built level saves triangles without a visible
 * change. Two tests run on a backend that needs no window and read each renderer's isVisible after
 * a frame; the other two open a real window and compare captured pictures pixel by pixel. In each
 * case an engine with a RenderModule must exist before the level is built, a frame must run before
 * anything is read, and the engine is shut down in a finally block. The module's cullBeyondFog and
 * lodBias are the two switches the tests turn.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Levels;

/// <summary>
/// The ground and the scattered decoration of each shipped level are drawn in square cells: from the race camera
/// the cells out of view and those wholly past the fog are left out, and the picture is the same as with all drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LevelCellsTests
{
    /// <summary>
    /// The size serves the windowless backend and the real window alike; the pixel limit in Compare
    /// is a share of it.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    public static TheoryData<string> Levels() => new(LevelScenes.Names);

    // The race camera about 7 m behind and 3 m above a car this far along the road, looking along it.
    private static Camera RaceCamera(BuiltLevel built, RenderModule module, float along)
    {
        var route = built.Route;
        // The car is 2.5 m to the left of the road's centre, and the camera follows from there
        // while it looks at the centre 30 m ahead.
        var car = route.Beside(along, -2.5f);
        var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        o.transform.position = car - route.DirectionAt(along) * 7f + new Vector3(0f, 3.2f, 0f);
        o.transform.LookAt(route.PositionAt(along + 30f) + new Vector3(0f, 1f, 0f));
        var camera = o.AddComponent<Camera>();
        camera.farClipPlane = 3000f;
        camera.fieldOfView = 60f;
        camera.cullingMask = ~(1 << TrackLayers.Minimap);
        // With the fog's colour as background, a spot where a fully fogged cell was left out looks
        // much as the cell would have.
        camera.backgroundColor = module.environment.fogColor;
        return camera;
    }

    /// <summary>
    /// A level without the named holder gives an empty list, so the callers can join the holders
    /// without asking which of them exist.
    /// </summary>
    private static List<MeshRenderer> Cells(BuiltLevel built, string holder) =>
        built.Root.transform.Find(holder)?.GetComponentsInChildren<MeshRenderer>(true).ToList() ?? [];

    /// <summary>
    /// Clamping the point into the box gives the box's nearest point, so the result is 0 inside it.
    /// For a box from x 0 to 100 and a point level with it at x 130 it is 30.
    /// </summary>
    private static float Distance(Bounds bounds, Vector3 point) => Vector3.Distance(Vector3.Clamp(point, bounds.min, bounds.max), point);

    /// <summary>
    /// Runs one frame at the start and one half way round, and compares what was marked visible
    /// with the fog's end and with the level's whole triangle count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_race_camera_draws_only_the_cells_in_view_and_none_wholly_past_the_fog(string name)
    {
        var backend = new NullRenderBackend(Width, Height);
        // With exceptions rethrown, an error inside a frame fails the test instead of passing
        // unnoticed.
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(backend));
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            var cells = Cells(built, "Terrain").Concat(Cells(built, "Decoration")).Concat(Cells(built, "Foliage")).ToList();
            Assert.True(cells.Count >= 10, name + " has " + cells.Count + " cells");
            foreach (var cell in cells)
            {
                var size = cell.bounds.size;
                // A cell of ground spans its square; decoration may stand out of it by its own size.
                Assert.True(size.X < LevelBuilder.CellSize + 120f && size.Z < LevelBuilder.CellSize + 120f, name + " has a cell of " + size);
            }
            var fogEnd = module.environment.fogEndDistance;
            var total = cells.Sum(c => c.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length / 3);
            foreach (var along in new[] { built.Data.start, built.Route.Length * 0.5f })
            {
                var camera = RaceCamera(built, module, along);
                // Visibility is worked out as a frame is drawn, so isVisible means nothing for
                // this camera until one has run.
                engine.Run(1, 1f / 60f);
                var eye = camera.transform.position;
                var drawn = cells.Where(c => c.isVisible).ToList();
                Assert.NotEmpty(drawn);
                // Measured to the nearest point of the cell: one that reaches even partly inside
                // the fog's end may be drawn.
                Assert.DoesNotContain(drawn, c => Distance(c.bounds, eye) > fogEnd);
                // The cells behind the camera and past the fog are many: far fewer triangles are drawn than the level holds.
                var triangles = drawn.Sum(c => c.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length / 3);
                Assert.True(triangles < total * 0.6, $"{name} at {along:0} m draws {triangles} of {total} triangles");
                // The camera must be gone before the next place adds its own, or two main cameras
                // would be in the scene.
                EngineObject.DestroyImmediate(camera.gameObject);
            }
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>
    /// Compares the two meshes of each group first, then moves a camera to either side of the
    /// switching distance and sees which of the two is drawn.
    /// </summary>
    [Fact]
    public void A_cell_of_buildings_is_drawn_simpler_once_its_middle_is_far_off_and_the_detail_setting_moves_where()
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(new NullRenderBackend(Width, Height)));
            // The fog must not hide a cell here, or neither form would be drawn at the longer
            // distances.
            module.cullBeyondFog = false;
            var built = LevelBuilder.Build(LevelLoader.Load(GameScenes.LevelCity));
            var groups = built.Root.transform.Find("Decoration")!.GetComponentsInChildren<LODGroup>(true);
            Assert.True(groups.Length >= 5, "only " + groups.Length + " cells have a simpler level");
            foreach (var g in groups)
            {
                var levels = g.GetLODs();
                var (near, far) = (levels[0].renderers.Single(), levels[1].renderers.Single());
                var (nearMesh, farMesh) = (near.GetComponent<MeshFilter>()!.sharedMesh!, far.GetComponent<MeshFilter>()!.sharedMesh!);
                // The same buildings in the same place: the window bands lose their edges only.
                Assert.True(farMesh.triangles.Length < nearMesh.triangles.Length * 0.7, $"far {farMesh.triangles.Length / 3} against {nearMesh.triangles.Length / 3} triangles");
                Assert.True(Vector3.Distance(nearMesh.bounds.min, farMesh.bounds.min) < 0.2f && Vector3.Distance(nearMesh.bounds.max, farMesh.bounds.max) < 0.2f);
            }
            var group = groups[0];
            var (detailed, simple) = (group.GetLODs()[0].renderers[0], group.GetLODs()[1].renderers[0]);
            var middle = group.transform.TransformPoint(group.localReferencePoint);
            var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            camera.farClipPlane = 3000f;
            // The bias stretches the distance at which the simple form takes over. Forty metres
            // past it, a bias of 2 still shows the detailed form; forty metres short of it, 0.6
            // already shows the simple one. The camera's 30 m of height adds only a little to the
            // distance, well within the 40 m margin.
            foreach (var (distance, bias, isDetailed) in new[] { (LevelBuilder.CellDetailDistance - 40f, 1f, true),
                         (LevelBuilder.CellDetailDistance + 40f, 1f, false), (LevelBuilder.CellDetailDistance + 40f, 2f, true),
                         (LevelBuilder.CellDetailDistance - 40f, 0.6f, false) })
            {
                module.lodBias = bias;
                camera.transform.position = middle + new Vector3(0f, 30f, -distance);
                camera.transform.LookAt(middle);
                engine.Run(1, 1f / 60f);
                Assert.True(detailed.isVisible == isDetailed && simple.isVisible == !isDetailed,
                    $"at {distance} m with bias {bias}: detailed drawn {detailed.isVisible}, simple drawn {simple.isVisible}");
            }
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>
    /// Compares fog culling on with fog culling off, at the same level of detail.
    /// </summary>
    [WindowFact]
    public void Leaving_out_what_lies_past_the_fog_changes_nothing_a_player_sees() => CompareEveryLevel(far: false);

    /// <summary>
    /// Compares the normal switch to simpler forms with a bias so high that the detailed ones stay,
    /// fog culling on in both.
    /// </summary>
    [WindowFact]
    public void Drawing_the_far_ground_and_decoration_simpler_changes_nothing_a_player_sees() => CompareEveryLevel(far: true);

    /// <summary>
    /// One window serves all the levels in turn, and closes even when a comparison fails.
    /// </summary>
    private static void CompareEveryLevel(bool far)
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo cells");
        try
        {
            foreach (var name in LevelScenes.Names)
                Compare(name, far);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    // From the race camera at three places on the road: the picture as drawn against the same with what is left
    // out (far: drawn simpler) drawn in full.
    private static void Compare(string name, bool far)
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var backend = new RaylibRenderBackend();
            var module = engine.AddModule(new RenderModule(backend));
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            var (left, kept) = (0, 0);
            // Shares of the road from the start line to the lap's end: with the start at 100 m and
            // a length of 2100 m, 0.3 gives 700 m.
            foreach (var share in new[] { 0f, 0.3f, 0.6f })
            {
                var along = built.Data.start + (built.Route.Length - built.Data.start) * share;
                var camera = RaceCamera(built, module, along);
                var label = name + "-" + share + (far ? "-lod" : "");
                // Both shots are taken from the same camera with nothing moved between them, so a
                // difference in the pictures comes from the switches.
                var (culled, culledTriangles) = Shoot(engine, module, backend, cull: true, bias: 1f, label);
                var (all, allTriangles) = far
                    ? Shoot(engine, module, backend, cull: true, bias: 1000f, label + "-detailed")
                    : Shoot(engine, module, backend, cull: false, bias: 1f, label + "-all");
                Assert.True(culledTriangles <= allTriangles, $"{name} at {along:0} m: {culledTriangles} triangles drawn, {allTriangles} without leaving any out");
                (left, kept) = (left + allTriangles - culledTriangles, kept + culledTriangles);
                Assert.Equal(all.Length, culled.Length);
                var changed = 0;
                var worst = 0;
                for (var i = 0; i < all.Length; i++)
                {
                    // A pixel's difference is that of its worst colour channel: (100, 120, 90)
                    // against (104, 129, 90) is 9 and counts as changed. At 1280 by 720 fewer than
                    // 921 such pixels are allowed.
                    var d = Math.Max(Math.Abs(all[i].r - culled[i].r), Math.Max(Math.Abs(all[i].g - culled[i].g), Math.Abs(all[i].b - culled[i].b)));
                    worst = Math.Max(worst, d);
                    if (d > 6) changed++;
                }
                Console.WriteLine($"{name} at {along:0} m: triangles {culledTriangles} / {allTriangles}, pixels changed by more than 6 levels {changed}, worst {worst}");
                // Past the fog's end a surface is the fog's colour, the sky behind it the same but for a shade; far off
                // a simpler form differs from the detailed one by less than a pixel.
                Assert.True(changed < all.Length / 1000, $"{name} at {along:0} m: {changed} pixels changed, the worst by {worst}");
                EngineObject.DestroyImmediate(camera.gameObject);
            }
            Console.WriteLine($"{name}: {left} triangles left out, {kept} drawn");
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>
    /// Draws the scene with the given switches and returns its pixels and triangle count. Both
    /// switches are set on each call, so nothing carries over from the shot before.
    /// </summary>
    private static (Color32[] Pixels, int Triangles) Shoot(Quillo.Engine.Engine engine, RenderModule module, RaylibRenderBackend backend,
        bool cull, float bias, string label)
    {
        module.cullBeyondFog = cull;
        module.lodBias = bias;
        // The label keeps the shots of one run apart, the process id those of runs at the same
        // time.
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-cells-{label}-{Environment.ProcessId}.png");
        // One frame runs with the new switches before the capture is asked for; the tick after the
        // request writes the file, and the triangle count is read from that same frame.
        engine.Run(1, 1f / 60f);
        module.RequestCapture(capture);
        engine.Tick(1f / 60f);
        var triangles = backend.LastFrame.Triangles;
        // When the variable names a folder, a copy of the picture stays there for looking at: the
        // label Level_Desert-0.3 becomes cells-desert-0.3.png. The folder must already exist, as
        // File.Copy does not make it.
        var keep = Environment.GetEnvironmentVariable("QUILLO_TRACK_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            File.Copy(capture, Path.Combine(keep, "cells-" + label.Replace("Level_", "").ToLowerInvariant() + (cull ? "" : "") + ".png"), overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        return (shot.Pixels.ToArray(), triangles);
    }
}
