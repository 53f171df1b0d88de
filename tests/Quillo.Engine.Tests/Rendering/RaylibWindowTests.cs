/*
 * Draws small scenes in a real raylib window, captures them as PNG files and checks the pixels
 * read back. Many of the tests draw one picture in two ways, such as with a fast path off and on,
 * and require the two to match; others compare pixels with positions worked out from the camera.
 * Each test opens the window before it makes a backend, and closes it in a finally block after the
 * backend or the engine has been shut down. The helpers at the end finish a captured frame, count
 * colours and locate a patch of colour. Captured rows run from the bottom up, so pixel (x, y) is
 * at index y * width + x.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.Rendering;

// Window tests share raylib's one window and the engine's current instance, so they run one at a time.
[Collection(WindowCollection.Name)]
public sealed class RaylibWindowTests
{
    /// <summary>
    /// Window and camera share this size, which gives captures of 230,400 pixels. Several checks
    /// index pixels by Width or scale their thresholds from Width * Height, so a new size moves
    /// those too, but plain counts such as 500 or 1000 pixels stay as they are.
    /// </summary>
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void A_kept_frame_is_shown_again_as_it_was_drawn()
    {
        // The process id keeps test processes that run side by side from writing over each other's
        // capture in the shared temp folder.
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-kept-{Environment.ProcessId}.png");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo render test");
        try
        {
            using var backend = new RaylibRenderBackend();
            // Nothing has been kept yet, so there is no picture to show and the call reports false
            // instead of failing.
            Assert.False(backend.ShowKeptPicture());
            // A blue frame is kept, a red one drawn over it, then the blue one is shown again, unchanged.
            backend.BeginFrame();
            backend.DrawFullScreenTint(new Color(0f, 0f, 1f));
            // The picture is kept while its frame is still open, after the blue tint is drawn, so
            // the kept copy holds the tint.
            Assert.True(backend.KeepPicture());
            backend.EndFrame();
            backend.BeginFrame();
            backend.DrawFullScreenTint(new Color(1f, 0f, 0f));
            backend.EndFrame();
            // The request is made with no frame open, so showing the kept picture has to serve it
            // by itself. If it did not, there would be no file to load below.
            backend.RequestCapture(capture);
            Assert.True(backend.ShowKeptPicture());
            Assert.True(backend.LastFrame.Repeated);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        var shot = Texture2D.LoadPng(capture);
        // Two opposite corners and the middle are sampled. The tint is opaque and covers the
        // window, so the colour must match exactly; any trace of the red frame would show in the
        // red channel.
        foreach (var (x, y) in new[] { (0, 0), (Width / 2, Height / 2), (Width - 1, Height - 1) })
            Assert.Equal(new Color32(0, 0, 255, 255), shot.Pixels[y * Width + x]);
    }

    [WindowFact]
    public void Draws_a_race_scene_where_the_camera_math_says()
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-render-{Environment.ProcessId}.png");
        // The scene is never stepped in this test, so every render draws the same moment. That
        // lets the upload count hold steady, and lets the positions asked for after the window has
        // closed still fit the captured picture.
        var scene = new ShowcaseScene(new ShowcaseOptions { Cars = 4, Props = 24, Particles = 160, TrackLength = 500f });
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo render test");
        try
        {
            Assert.True(Rl.Raylib.IsWindowReady());
            using var backend = new RaylibRenderBackend();
            // Two frames: the second shows that cached meshes are reused rather than uploaded again.
            scene.Render(backend);
            // Taken after the first render, when every mesh the scene draws has been uploaded
            // once. The later renders must leave the count where it is until meshes are released
            // on purpose.
            var uploads = backend.MeshUploads;
            // Steady frames allocate nothing: the draw lists, sorts and caches are all reused.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The render above has already let the lists and caches grow to the size this scene
            // needs, so growth is not measured here. The counter covers this thread only, and even
            // one small allocation in five frames makes the equality fail.
            for (var i = 0; i < 5; i++) scene.Render(backend);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            scene.Render(backend, capture);
            Assert.Equal(uploads, backend.MeshUploads);
            // Everything was drawn last frame, so nothing is stale; freed meshes come back on their next draw.
            Assert.Equal(0, backend.ReleaseUnusedMeshes(frames: 1));
            // A limit of -1 makes even the meshes drawn in the last frame count as unused, which
            // forces a release. The render that follows must then upload them again, and so raises
            // the upload count above the earlier value.
            Assert.True(backend.ReleaseUnusedMeshes(frames: -1) > 0);
            scene.Render(backend);
            Assert.True(backend.MeshUploads > uploads);
            Assert.True(backend.LastFrame.Billboards > 0);
            Assert.True(backend.LastFrame.Lines >= 2);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }

        // When this variable holds a path, a copy of the capture is left there to look at. The
        // copy is made before the checks, so it exists even when one of them fails, and before the
        // temp file is deleted at the end.
        var review = Environment.GetEnvironmentVariable("QUILLO_RENDER_SHOT");
        if (!string.IsNullOrEmpty(review)) File.Copy(capture, review, overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        Assert.Equal(Width, shot.width);
        Assert.Equal(Height, shot.height);
        AssertNotBlank(shot);

        // The camera is built again from the unchanged scene at the size of the window, so its
        // projection gives the pixel positions the capture should show.
        var camera = scene.ChaseCamera(Width, Height);
        // The player marker is unlit and fog-free, so its pixels carry its exact colour.
        var expected = camera.WorldToScreenPoint(scene.PlayerMarkerPosition, out var behind);
        Assert.False(behind);
        // The patch is found by colour alone, with no use of the camera, so the comparison below
        // sets two independent results against each other. The count is checked first because a
        // search without a match returns (-1, -1), which would only look like a wrong position.
        var found = Centroid(shot, scene.PlayerMarkerColor, tolerance: 6, out var count);
        Assert.True(count > 20, $"the player marker covers {count} pixels");
        Assert.InRange(found.X, expected.X - 3f, expected.X + 3f);
        Assert.InRange(found.Y, expected.Y - 3f, expected.Y + 3f);

        // The car's centre projects inside the patch of its paint colour (left of the minimap, which shows it too).
        var car = camera.WorldToScreenPoint(scene.PlayerCarCenter);
        // The search stops at 0.7 * 640 = 448, so columns 0 to 447 are examined and the minimap's
        // copy of the car cannot stretch the patch.
        var (min, max) = Extent(shot, IsPurple, Width * 0.7f);
        Assert.InRange(car.X, min.X, max.X);
        Assert.InRange(car.Y, min.Y, max.Y);
        // Lying inside the patch is a loose test for a wide car, so the middle of the patch must
        // also be within 4 pixels of the projected centre, sideways only.
        Assert.InRange((min.X + max.X) * 0.5f, car.X - 4f, car.X + 4f);

        File.Delete(capture);
    }

    [WindowFact]
    public void A_picture_handed_to_the_device_in_parts_is_the_same_as_one_handed_over_whole()
    {
        var scene = new ShowcaseScene(new ShowcaseOptions { Cars = 4, Props = 24, Particles = 160, TrackLength = 500f });
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo hand-over test");
        var shots = new List<(Texture2D Shot, int HandOvers)>();
        try
        {
            // Straight into the window and through the reduced-resolution picture, as the game's Medium draws it.
            foreach (var scale in new[] { 1f, 0.75f })
            {
                using var backend = new RaylibRenderBackend { RenderScale = scale };
                // Zero hands the picture over whole, and 1 splits it into many parts. The return
                // to 0 shows that the switch leaves nothing behind. With two scales this gives six
                // shots, stored in groups of three that the loop below relies on.
                foreach (var parts in new[] { 0, 1, 0 })
                {
                    backend.HandOverTriangles = parts;
                    var capture = Path.Combine(Path.GetTempPath(), $"quillo-handover-{Environment.ProcessId}.png");
                    // This render is not captured. The picture and the hand-over count both come
                    // from the next one, so they describe the same frame, drawn with the setting
                    // already in use.
                    scene.Render(backend);
                    scene.Render(backend, capture);
                    shots.Add((Texture2D.LoadPng(capture), backend.LastFrame.HandOvers));
                    File.Delete(capture);
                }
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        // Each step of three takes one scale: indices 0 to 2 were drawn at full size and 3 to 5 at
        // 0.75. A change to the list of parts must change this step as well.
        for (var i = 0; i < shots.Count; i += 3)
        {
            var (whole, inParts, wholeAgain) = (shots[i], shots[i + 1], shots[i + 2]);
            Assert.Equal(0, whole.HandOvers);
            // Without this check the comparison could pass because the picture was never split at
            // all.
            Assert.True(inParts.HandOvers > 5, "handed over " + inParts.HandOvers + " times");
            AssertNotBlank(whole.Shot);
            // The two whole pictures are compared first. If they differed, the scene itself would
            // not repeat exactly, and a difference in the split picture would prove nothing.
            Assert.Equal(whole.Shot.Pixels, wholeAgain.Shot.Pixels);
            Assert.Equal(whole.Shot.Pixels, inParts.Shot.Pixels);
        }
    }

    [WindowFact]
    public void Scene_objects_draw_through_the_render_module_where_their_camera_says()
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-module-{Environment.ProcessId}.png");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo module test");
        // Worked out while the engine still runs, because it needs the live camera, but used only
        // after the window is closed and the capture is loaded.
        Vector3 expected;
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            module.environment.fogColor = Palette.CityHorizon;
            var car = CarBuilder.Build(CarClass.B);
            var root = new SceneObject("car");
            root.AddComponent<MeshFilter>().sharedMesh = car.Body;
            root.AddComponent<MeshRenderer>().sharedMaterials = [new Material(Palette.ClassB, "Paint"), new Material("Trim")];
            // The wheels share this one material and one mesh. The check on instanced draws below
            // depends on that sharing, so a separate material for each wheel could split them into
            // single draws.
            var wheelMaterial = new Material("Wheel");
            foreach (var at in car.WheelPositions)
            {
                var wheel = new SceneObject("wheel");
                // The false argument keeps the wheel's local values instead of its world position,
                // and the next line then places it in the car's own space.
                wheel.transform.SetParent(root.transform, false);
                wheel.transform.localPosition = at;
                wheel.AddComponent<MeshFilter>().sharedMesh = car.Wheel;
                wheel.AddComponent<MeshRenderer>().sharedMaterial = wheelMaterial;
            }
            root.AddComponent<BlobShadow>();
            var ground = new SceneObject("ground");
            ground.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(200f, 200f);
            ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "Ground");
            var smoke = new SceneObject("smoke");
            smoke.transform.position = new Vector3(0f, 0.4f, -2.4f);
            smoke.AddComponent<ParticleSystem>().rateOverTime = 40f;
            var sun = new SceneObject("sun").AddComponent<Light>();
            sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));

            // From the car's right side, a little above: the middle of the body is paint.
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = new Vector3(7f, 1.6f, 0.5f);
            cameraObject.transform.LookAt(new Vector3(0f, 0.7f, 0f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Palette.CityHorizon;

            // Three ticks run before the capture is asked for, and the fourth draws the frame that
            // is written. The draw counters read afterwards belong to that same fourth frame.
            engine.Run(3, 1f / 60f);
            module.RequestCapture(capture);
            engine.Tick(1f / 60f);
            Assert.True(module.LastFrame.InstancedDraws >= 2, "the wheels went as instanced draws, tyres and hubs");
            // The body's centre is hidden inside the car, so the point is moved out to half the
            // width, onto the side that faces the camera at x = 7. The car stands unturned at the
            // origin, so its mesh coordinates serve as world coordinates here.
            var centre = car.Body.bounds.center;
            centre.X = car.Shape.Width * 0.5f;
            expected = camera.WorldToScreenPoint(centre);
        }
        finally
        {
            // No using scope holds the backend in this test. The engine, which holds the render
            // module, is shut down first, while the window and its graphics context still exist.
            engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }

        var review = Environment.GetEnvironmentVariable("QUILLO_MODULE_SHOT");
        if (!string.IsNullOrEmpty(review)) File.Copy(capture, review, overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        // Flat shading and no texture: few colours, but far more than a cleared screen.
        AssertNotBlank(shot, minimumColours: 20);
        // The paint is blue: blue well above red and green, however it is lit.
        var p = shot.GetPixel((int)expected.X, (int)expected.Y);
        Assert.True(p.b > p.r + 40 && p.b > p.g, $"the pixel at the car's side {expected} is {p}");
        // The rule for the whole patch is stricter than the one for the single pixel: blue must
        // also exceed 120 and lead green by more than 10, so that sky and ground add less to the
        // extent. Passing Width searches every column.
        var (min, max) = Extent(shot, q => q.b > q.r + 40 && q.b > q.g + 10 && q.b > 120, Width);
        Assert.InRange(expected.X, min.X, max.X);
        Assert.InRange(expected.Y, min.Y, max.Y);
    }

    [WindowFact]
    public void A_bend_of_the_world_lifts_the_far_ground_into_the_sky_and_none_leaves_the_picture_as_it_was()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo bend test");
        var shots = new List<Texture2D>();
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var ground = new SceneObject("ground");
            ground.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(1600f, 1600f, 32, 32);
            // Without light or fog the ground keeps its pure green at any distance, and the
            // background is pure blue. Counting green pixels therefore measures how much of the
            // picture the ground covers.
            ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(new Color(0f, 1f, 0f)) { lit = false, fog = false };
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            // The camera stands 2 units above the ground and looks level, so flat ground stays
            // below the middle of the picture. Its far edge, at z = 800, is 1100 units away and
            // well inside the far plane of 2000.
            cameraObject.transform.position = new Vector3(0f, 2f, -300f);
            cameraObject.transform.LookAt(new Vector3(0f, 2f, 0f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = new Color(0f, 0f, 1f);
            camera.farClipPlane = 2000f;
            // The flat world is drawn before and after the bent one, and both must cover the same
            // number of pixels. Ending on zero also puts the global vector back, which matters
            // because it is static and would outlive this engine.
            foreach (var bend in new[] { Vector4.Zero, new Vector4(0f, 3f, 0f, 0f), Vector4.Zero })
            {
                Shader.SetGlobalVector(ShaderGlobals.ChangeInception, bend);
                var capture = Path.Combine(Path.GetTempPath(), $"quillo-bend-{shots.Count}-{Environment.ProcessId}.png");
                // The new bend is set before these two ticks, so the captured third tick is not
                // the first frame to use it.
                engine.Run(2, 1f / 60f);
                module.RequestCapture(capture);
                engine.Tick(1f / 60f);
                shots.Add(Texture2D.LoadPng(capture));
                File.Delete(capture);
            }
        }
        finally
        {
            engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }
        // The limits leave room for small rounding, yet cannot take the blue background for
        // ground.
        static int Green(Texture2D shot) => shot.Pixels.Count(p => p.g > 200 && p.b < 60);
        var (flat, bent, again) = (Green(shots[0]), Green(shots[1]), Green(shots[2]));
        // A fifth of the picture is 46,080 pixels. This floor keeps the next check honest, since a
        // ground that hardly showed could grow by a fifth through a few stray pixels.
        Assert.True(flat > Width * Height / 5, "the ground covers " + flat + " pixels");
        Assert.True(bent > flat * 1.2f, "the bent ground covers " + bent + " pixels, the flat " + flat);
        Assert.Equal(flat, again);
    }

    [WindowFact]
    public void Soft_round_puffs_drawn_as_octagons_look_as_their_squares_did()
    {
        // The same soft disc twice: under its own name it is known to be round and drawn as the octagon around its
        // circle; renamed, it is drawn as the whole square. Puffs faded out or behind the eye are left out of the first.
        var round = ProceduralTextures.MakeSoftCircle(64, 0.3f);
        var square = ProceduralTextures.MakeSoftCircle(64, 0.3f);
        square.name = "Disc";
        // The first three puffs differ in size, colour, opacity and turn, and they overlap in
        // depth. The fourth is tiny, the fifth has zero alpha and the sixth lies behind a camera
        // that looks along positive Z from the origin. All six go to both shapes, so leaving some
        // out must not change the picture.
        var puffs = new Billboard[]
        {
            new(new Vector3(0f, 0f, 6f), 5f, new Color(1f, 0.6f, 0.2f, 0.8f), 0f),
            new(new Vector3(1.5f, 0.8f, 5f), 3f, new Color(0.2f, 0.9f, 0.3f, 0.6f), 17f),
            new(new Vector3(-2f, -0.5f, 4f), 2.5f, new Color(0.3f, 0.4f, 1f, 1f), 61f),
            new(new Vector3(0.5f, 0.2f, 3f), 0.02f, Color.white, 0f),
            new(new Vector3(0f, 0f, 3f), 4f, new Color(1f, 1f, 1f, 0f), 0f),
            new(new Vector3(0f, 0f, -5f), 4f, Color.white, 0f),
        };
        var shots = new List<Texture2D>();
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo puff test");
        try
        {
            using var backend = new RaylibRenderBackend();
            // The texture is the inner loop, so the shots come in pairs of octagon and square: 0
            // and 1 are blended normally, 2 and 3 additively.
            foreach (var additive in new[] { false, true })
            foreach (var texture in new[] { round, square })
            {
                var material = new Material(Color.white)
                {
                    blendMode = additive ? BlendMode.Additive : BlendMode.Transparent, mainTexture = texture, lit = false, fog = false,
                };
                var capture = Path.Combine(Path.GetTempPath(), $"quillo-puffs-{Environment.ProcessId}.png");
                backend.BeginFrame();
                backend.BeginCamera(CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height));
                backend.DrawBillboards(puffs, material);
                backend.EndCamera();
                shots.Add(EndFrameCaptured(backend, capture));
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        for (var pair = 0; pair < shots.Count; pair += 2)
        {
            var (octagons, squares) = (shots[pair], shots[pair + 1]);
            // Counts the pixels that are clearly not black in the square version, because two
            // empty pictures would agree as well. At least a twentieth of the window, 11,520
            // pixels, has to be exceeded.
            var lit = 0;
            for (var i = 0; i < squares.Pixels.Length; i++)
            {
                Color32 a = octagons.Pixels[i], b = squares.Pixels[i];
                // The two shapes split the disc into different triangles: a pixel may round one step apart.
                Assert.True(Math.Abs(a.r - b.r) <= 2 && Math.Abs(a.g - b.g) <= 2 && Math.Abs(a.b - b.b) <= 2, $"pixel {i}: {a} and {b}");
                if (b.r + b.g + b.b > 30) lit++;
            }
            Assert.True(lit > Width * Height / 20, "the puffs show");
        }
    }

    [WindowFact]
    public void A_textured_surface_shows_what_is_behind_wherever_its_texture_is_see_through_as_last_uploaded()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo texture opacity test");
        var middles = new List<Color32>();
        try
        {
            using var backend = new RaylibRenderBackend();
            var wall = Primitives.Box(new Vector3(4f, 4f, 0.1f));
            var picture = new Texture2D(4, 4, new Color32(255, 0, 0, 255));
            // Made first, the green wall is drawn first: both walls are in the opaque pass, in the order of their materials.
            var green = new Material(new Color(0f, 1f, 0f)) { lit = false, fog = false };
            var textured = new Material(Color.white) { lit = false, fog = false, mainTexture = picture };
            // Opaque, then see-through (the same texture changed and uploaded again), then opaque again.
            foreach (var alpha in new byte[] { 255, 0, 255 })
            {
                // Writing to the pixel array changes only the copy in memory; Apply is what makes
                // the backend see the new alpha. The red stays at 255 throughout, so a see-through
                // texel that was drawn anyway would show up as red.
                Array.Fill(picture.Pixels, new Color32(255, 0, 0, alpha));
                picture.Apply();
                var capture = Path.Combine(Path.GetTempPath(), $"quillo-texture-alpha-{Environment.ProcessId}.png");
                var view = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height);
                backend.BeginFrame();
                backend.BeginCamera(view);
                // Scaling comes before moving, as the left matrix applies first: the wall becomes
                // 12 units wide and stands at z = 6. The other order would scale the distance too
                // and put it at 18.
                backend.DrawMesh(wall, 0, Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(0f, 0f, 6f), green);
                backend.DrawMesh(wall, 0, Matrix4x4.CreateTranslation(0f, 0f, 3f), textured);
                backend.EndCamera();
                // The middle pixel lies on both walls, with the textured one nearer. It is red
                // while that wall is opaque and green once its texels are see-through.
                middles.Add(EndFrameCaptured(backend, capture).GetPixel(Width / 2, Height / 2));
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        static bool Red(Color32 p) => p.r > 200 && p.g < 60;
        static bool Green(Color32 p) => p.g > 200 && p.r < 60;
        Assert.True(Red(middles[0]), "opaque: " + middles[0]);
        Assert.True(Green(middles[1]), "see-through: " + middles[1]);
        Assert.True(Red(middles[2]), "opaque again: " + middles[2]);
    }

    [WindowFact]
    public void Solid_surfaces_drawn_the_fast_way_look_the_same_and_a_dissolving_one_still_shows_what_is_behind()
    {
        var scene = new ShowcaseScene(new ShowcaseOptions { Cars = 4, Props = 24, Particles = 160, TrackLength = 500f });
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo solid draws test");
        var shots = new List<Texture2D>();
        var holes = new List<int>();
        try
        {
            foreach (var scale in new[] { 1f, 0.75f })
            {
                using var backend = new RaylibRenderBackend { RenderScale = scale };
                // Slow comes first and fast second at each scale, which gives the pairs the
                // comparison below walks through. The backend stays the same within a pair, so
                // only the switch differs.
                foreach (var fast in new[] { false, true })
                {
                    backend.FastSolidDraws = fast;
                    var capture = Path.Combine(Path.GetTempPath(), $"quillo-solid-{Environment.ProcessId}.png");
                    scene.Render(backend);
                    scene.Render(backend, capture);
                    shots.Add(Texture2D.LoadPng(capture));
                    File.Delete(capture);
                }
            }
            // A red wall half dissolved in front of a green one: the green shows through its gaps, either way.
            using (var backend = new RaylibRenderBackend())
            {
                var wall = Primitives.Box(new Vector3(4f, 4f, 0.1f));
                var green = new Material(new Color(0f, 1f, 0f)) { lit = false, fog = false };
                var red = new Material(new Color(1f, 0f, 0f)) { lit = false, fog = false };
                // At 0.5 about half of the wall should be gone, so the middle of the picture must
                // hold plenty of both colours.
                red.SetFloat(Material.DissolveProperty, 0.5f);
                foreach (var fast in new[] { false, true })
                {
                    backend.FastSolidDraws = fast;
                    var capture = Path.Combine(Path.GetTempPath(), $"quillo-dissolve-{Environment.ProcessId}.png");
                    var view = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height);
                    backend.BeginFrame();
                    backend.BeginCamera(view);
                    backend.DrawMesh(wall, 0, Matrix4x4.CreateTranslation(0f, 0f, 3f), red);
                    backend.DrawMesh(wall, 0, Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(0f, 0f, 6f), green);
                    backend.EndCamera();
                    backend.DrawFullScreenTint(Color.clear);
                    var shot = EndFrameCaptured(backend, capture);
                    var (reds, greens) = (0, 0);
                    // The square of 80 by 80 pixels around the middle holds 6400 pixels, all on
                    // the red wall's area. Each colour must fill more than 800 of them, an eighth,
                    // so neither a solid wall nor a missing one can pass.
                    for (var y = Height / 2 - 40; y < Height / 2 + 40; y++)
                    {
                        for (var x = Width / 2 - 40; x < Width / 2 + 40; x++)
                        {
                            var p = shot.GetPixel(x, y);
                            if (p.r > 200 && p.g < 60) reds++;
                            if (p.g > 200 && p.r < 60) greens++;
                        }
                    }
                    Assert.True(reds > 800 && greens > 800, $"fast {fast}: {reds} red and {greens} green pixels in the middle");
                    holes.Add(greens);
                }
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        for (var i = 0; i < shots.Count; i += 2)
        {
            AssertNotBlank(shots[i]);
            Assert.Equal(shots[i].Pixels, shots[i + 1].Pixels);
        }
        // The dissolve must cut equally many holes either way. Only the count is compared here,
        // while the showcase pictures above are compared pixel by pixel.
        Assert.Equal(holes[0], holes[1]);
    }

    [WindowFact]
    public void Shaders_fitted_to_the_fog_and_to_surfaces_holding_still_draw_the_same_picture_as_the_general_ones()
    {
        // Each kind of fog the lit shaders know, with and without ground fog, in a flat world and a bent one.
        var cases = new (FogMode Mode, bool Ground, bool Bent)[]
        {
            (FogMode.Off, false, false), (FogMode.Linear, false, false), (FogMode.Linear, true, false),
            (FogMode.Exponential, false, false), (FogMode.Exponential, true, true), (FogMode.Linear, false, true),
        };
        var box = Primitives.Box(new Vector3(1.5f));
        var ground = Primitives.Plane(400f, 400f, 8, 8);
        var stripes = new Texture2D(8, 8) { name = "Stripes" };
        // Columns 0, 1, 4 and 5 are light and the others dark, so a texture that is dropped or
        // shifted changes the picture.
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) stripes.SetPixel(x, y, x % 4 < 2 ? new Color32(250, 250, 250, 255) : new Color32(90, 90, 120, 255));
        stripes.Apply();
        var plain = new Material(new Color(0.9f, 0.3f, 0.2f));
        var textured = new Material(Color.white) { mainTexture = stripes };
        var outlined = new Material(new Color(0.2f, 0.4f, 0.9f));
        outlined.EnableKeyword(Material.OutlineKeyword);
        outlined.SetColor(Material.OutlineColorProperty, new Color(1f, 1f, 0.4f));
        var swaying = new Material(new Color(0.2f, 0.8f, 0.3f));
        swaying.SetFloat(Material.WindSwayProperty, 0.6f);
        var dissolving = new Material(new Color(0.8f, 0.8f, 0.2f));
        dissolving.SetFloat(Material.DissolveProperty, 0.4f);
        var unfogged = new Material(new Color(0.6f, 0.2f, 0.8f)) { fog = false };
        var field = new Material(new Color(0.35f, 0.5f, 0.3f));
        // Each material asks something different of the shaders: plain colour, texture, outline,
        // sway, dissolve and no fog. The order matters, because the boxes below pick from this
        // array by index and the first entry also serves the instanced row.
        var materials = new[] { plain, textured, outlined, swaying, dissolving, unfogged };
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo fitted shaders test");
        var shots = new List<Texture2D>();
        try
        {
            using var backend = new RaylibRenderBackend();
            foreach (var (mode, groundFog, bent) in cases)
            {
                // Everything set here, the time of the wind included, is the same for both
                // pictures of a case. The fitted shaders are then the only thing that can make
                // them differ.
                var lighting = SceneLighting.Default;
                lighting.FogMode = mode;
                lighting.FogColor = new Color(0.7f, 0.75f, 0.85f);
                lighting.FogStart = 10f;
                // Linear fog runs from 10 to 120 while the boxes stand from z = 4 to z = 142, so
                // the picture holds surfaces nearly free of fog and others beyond its end.
                lighting.FogEnd = 120f;
                lighting.FogDensity = 0.02f;
                lighting.HeightFog = groundFog ? new Vector4(0.25f, 1.2f, 0f, 0f) : Vector4.Zero;
                lighting.Inception = bent ? new Vector4(0f, 2f, 0f, 0f) : Vector4.Zero;
                lighting.Wind = new Vector4(1f, 0.3f, 0.5f, 0.8f);
                lighting.FoliageWaveSize = 0.2f;
                lighting.Time = 3.7f;
                foreach (var fitted in new[] { false, true })
                {
                    // The switch changes on a live backend, between frames, so the fitted and the
                    // general shaders must work side by side without disturbing each other.
                    backend.FittedShaders = fitted;
                    var capture = Path.Combine(Path.GetTempPath(), $"quillo-fitted-{Environment.ProcessId}.png");
                    var view = CameraView.Perspective(new Vector3(0f, 3f, -4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f), 60f, Width, Height);
                    view.FarClipPlane = 500f;
                    backend.BeginFrame();
                    backend.SetLighting(lighting);
                    backend.BeginCamera(view);
                    backend.DrawMesh(ground, 0, Matrix4x4.Identity, field);
                    // Near and far, turned, so the light, the rim and the fog vary across the picture; six of one
                    // material in a row are drawn instanced.
                    for (var i = 0; i < 24; i++)
                    {
                        // Six columns lie 3 apart from x = -7.5 to 7.5, the heights cycle through
                        // three levels, and each box is 6 deeper than the last. Box 19, for
                        // example, stands at x = -4.5, y = 1.75 and z = 118.
                        var at = new Vector3((i % 6 - 2.5f) * 3f, 0.75f + i % 3, 4f + i * 6f);
                        var world = Matrix4x4.CreateRotationY(i * 0.4f) * Matrix4x4.CreateTranslation(at);
                        // Boxes 18 to 23 give 3 when divided by 6 and all take the plain material,
                        // which makes the run of six. The others cycle through the array: box 8
                        // takes entry 2, the outlined one.
                        backend.DrawMesh(box, 0, world, materials[i / 6 == 3 ? 0 : i % materials.Length]);
                    }
                    backend.EndCamera();
                    shots.Add(EndFrameCaptured(backend, capture));
                }
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        for (var i = 0; i < shots.Count; i += 2)
        {
            AssertNotBlank(shots[i], 100);
            Assert.Equal(shots[i].Pixels, shots[i + 1].Pixels);
        }
        // The cases are not all one picture: the fog and the bend show.
        Assert.Equal(cases.Length, Enumerable.Range(0, cases.Length).Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(shots[i * 2].Pixels.AsSpan())))).Distinct().Count());
    }

    [WindowFact]
    public void The_lean_picture_copy_and_interface_shader_draw_the_same_picture_as_the_plain_ones()
    {
        var box = Primitives.Box(new Vector3(1.5f));
        var stripes = new Texture2D(8, 8) { name = "Stripes" };
        // Red rises by 30 with each column and green falls by 25 with each row, so a flipped or
        // shifted texture shows. The left half is opaque and the right half has alpha 120, which
        // brings blending into the interface draws.
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) stripes.SetPixel(x, y, new Color32((byte)(x * 30), (byte)(250 - y * 25), 90, (byte)(x < 4 ? 255 : 120)));
        stripes.Apply();
        var materials = new[] { new Material(new Color(0.9f, 0.3f, 0.2f)), new Material(Color.white) { mainTexture = stripes } };
        var puffs = new Material(new Color(1f, 1f, 1f, 0.6f)) { blendMode = BlendMode.Transparent, lit = false, mainTexture = ProceduralTextures.SoftCircle };
        var billboards = new Billboard[12];
        // The puffs spread from x = -6 to 5 and step back from z = 6 to 17, with four sizes. Puff
        // 5, for example, is at (-1, 3.5, 11) with size 1.7.
        for (var i = 0; i < billboards.Length; i++)
            billboards[i] = new Billboard { position = new Vector3(i - 6f, 1.5f + i % 3, 6f + i), size = 1.2f + i % 4 * 0.5f, color = Color.white };
        var ink = new Color(0.08f, 0.09f, 0.13f, 0.88f);
        // Corner and texture coordinate belong together by index, so both lists must keep the same
        // length and order.
        Span<Vector2> fan = [new(500f, 60f), new(560f, 40f), new(600f, 90f), new(540f, 130f)];
        Span<Vector2> fanUv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo lean copy test");
        var shots = new List<Texture2D>();
        try
        {
            // The 3D picture drawn at a reduced size, so that it is copied up to the window, then the interface over it.
            using var backend = new RaylibRenderBackend { RenderScale = 0.75f };
            // Made from the render backend and declared after it, the interface backend is
            // disposed first. Both are gone before the window closes.
            using var ui = new Quillo.Engine.Raylib.UI.RaylibUiBackend(backend);
            // The setting goes back and forth, and all later shots are compared with the first.
            // State that one way of drawing leaves behind for the other would therefore show in
            // the third or fourth shot.
            foreach (var lean in new[] { false, true, false, true })
            {
                // Both switches change together, so a failure may come from either the picture
                // copy or the interface shader; setting only one of them tells which.
                backend.LeanPictureCopy = lean;
                ui.LeanShader = lean;
                var capture = Path.Combine(Path.GetTempPath(), $"quillo-lean-{Environment.ProcessId}.png");
                var view = CameraView.Perspective(new Vector3(0f, 2f, -4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f), 60f, Width, Height);
                view.BackgroundColor = new Color(0.5f, 0.7f, 0.9f);
                backend.BeginFrame();
                backend.BeginCamera(view);
                for (var i = 0; i < 10; i++)
                    backend.DrawMesh(box, 0, Matrix4x4.CreateRotationY(i * 0.5f) * Matrix4x4.CreateTranslation((i % 5 - 2f) * 2.5f, 0.75f, 3f + i * 3f),
                        materials[i % 2]);
                backend.DrawBillboards(billboards, puffs);
                backend.EndCamera();
                backend.DrawFullScreenTint(Color.clear);
                // The interface is drawn after the camera has ended but before the frame does, so
                // it lies over the enlarged 3D picture and is part of the capture.
                ui.Begin();
                // The colour is given in whole 255ths and is opaque, so it must come back as
                // exactly 51, 64, 77. The calls that follow cover rounded corners, outlines, text
                // with and without its last flag, textures, a fan and a slanted line.
                ui.DrawRect(new Quillo.Engine.UI.Rect(16f, 16f, 200f, 80f), 0f, new Color(51 / 255f, 64 / 255f, 77 / 255f));
                ui.DrawRect(new Quillo.Engine.UI.Rect(240f, 16f, 220f, 90f), 16f, ink);
                ui.DrawOutline(new Quillo.Engine.UI.Rect(240f, 120f, 220f, 60f), 12f, 3f, new Color(0.3f, 0.8f, 1f, 0.9f));
                ui.DrawText("PLACE 1/4", Quillo.Engine.UI.Font.Default, new Vector2(250f, 30f), 28f, Color.white, true);
                ui.DrawText("Finish first", Quillo.Engine.UI.Font.Default, new Vector2(24f, 110f), 19f, new Color(1f, 0.9f, 0.2f, 0.8f), false);
                ui.DrawTexture(stripes, new Quillo.Engine.UI.Rect(0f, 0f, 1f, 1f), new Quillo.Engine.UI.Rect(40f, 200f, 120f, 90f), new Color(1f, 0.8f, 0.8f, 0.9f));
                ui.DrawTexture(stripes, new Quillo.Engine.UI.Rect(0f, 0f, 1f, 1f), new Quillo.Engine.UI.Rect(200f, 200f, 90f, 90f), Color.white, 30f);
                ui.DrawFan(fan, fanUv, stripes, new Color(0.9f, 1f, 0.9f, 0.7f));
                ui.DrawLine(new Vector2(20f, 340f), new Vector2(620f, 300f), 5f, new Color(1f, 0.3f, 0.3f, 0.75f));
                ui.End();
                shots.Add(EndFrameCaptured(backend, capture));
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        AssertNotBlank(shots[0]);
        // Every pixel the same, the 3D picture's and the interface's alike (the opaque panel shows in its colour).
        for (var i = 1; i < shots.Count; i++) Assert.Equal(shots[0].Pixels, shots[i].Pixels);
        // The interface measures y from the top and the capture counts rows from the bottom, so 50
        // down is row 359 - 50 = 309. The point (100, 50) lies well inside the first panel, which
        // spans 16 to 216 across and 16 to 96 down.
        Assert.Equal(new Color32(51, 64, 77, 255), shots[0].Pixels[(Height - 1 - 50) * Width + 100]);
    }

    [WindowFact]
    public void The_window_is_black_where_no_camera_clears_it_and_a_whole_window_camera_paints_it_all()
    {
        var half = Path.Combine(Path.GetTempPath(), $"quillo-clear-half-{Environment.ProcessId}.png");
        var whole = Path.Combine(Path.GetTempPath(), $"quillo-clear-whole-{Environment.ProcessId}.png");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo clear test");
        try
        {
            using var backend = new RaylibRenderBackend();
            // Draws no mesh at all: the camera's background is the only colour, and it may fill
            // nothing outside the viewport.
            void Frame(ScreenRect viewport, Color colour, string? capture)
            {
                var view = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height);
                view.Viewport = viewport;
                view.BackgroundColor = colour;
                backend.BeginFrame();
                backend.BeginCamera(view);
                backend.EndCamera();
                backend.DrawFullScreenTint(Color.clear);
                if (capture != null) backend.RequestCapture(capture);
                backend.EndFrame();
            }
            // A whole-window frame first, so a left-over colour would show through the next frame's right half.
            Frame(ScreenRect.Unit, new Color(0f, 0f, 1f), null);
            // This viewport covers the left half of the window. The right half belongs to no
            // camera in this frame, and the frame before left it blue.
            Frame(new ScreenRect(0f, 0f, 0.5f, 1f), new Color(1f, 0f, 0f), half);
            Frame(ScreenRect.Unit, new Color(0f, 1f, 0f), whole);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }

        var shot = Texture2D.LoadPng(half);
        // A quarter and three quarters of the width are x = 160 and x = 480, the middles of the
        // two halves and far from the border between them. Red must fill the first, and the second
        // must be black, not blue.
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel(Width / 4, Height / 2));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(Width * 3 / 4, Height / 2));
        shot = Texture2D.LoadPng(whole);
        foreach (var (x, y) in new[] { (1, 1), (Width / 2, Height / 2), (Width - 2, Height - 2) })
            Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel(x, y));
        File.Delete(half);
        File.Delete(whole);
    }

    [WindowFact]
    public void A_reduced_resolution_picture_drawn_with_samples_has_softened_edges()
    {
        var plain = Path.Combine(Path.GetTempPath(), $"quillo-samples-0-{Environment.ProcessId}.png");
        var smoothed = Path.Combine(Path.GetTempPath(), $"quillo-samples-4-{Environment.ProcessId}.png");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo samples test");
        int given;
        try
        {
            // At this scale the 3D picture is drawn at half the window's width and height and then
            // enlarged, so its samples are separate from those of the window itself.
            using var backend = new RaylibRenderBackend { RenderScale = 0.5f };
            // A white square turned on its corner, unlit, on black: every edge is a diagonal.
            var square = Primitives.Box(Vector3.One);
            var white = new Material(Color.white) { lit = false, fog = false };
            var world = Matrix4x4.CreateRotationZ(MathF.PI / 5f) * Matrix4x4.CreateTranslation(0f, 0f, 3f);
            void Frame(string capture)
            {
                var view = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height);
                backend.BeginFrame();
                backend.BeginCamera(view);
                backend.DrawMesh(square, 0, world, white);
                backend.EndCamera();
                backend.DrawFullScreenTint(Color.clear);
                backend.RequestCapture(capture);
                backend.EndFrame();
            }
            Frame(plain);
            // The sample count changes between two frames of the same backend, so the second frame
            // has to be drawn with the new count without a restart.
            backend.SceneSamples = 4;
            Frame(smoothed);
            // Read back after the frame is drawn, since the driver may grant fewer than the 4
            // asked for. The test goes on with 2 or more.
            given = backend.SceneSamples;
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }

        Assert.True(given >= 2, "the driver gave " + given + " samples");
        // Greys between black and white lie along the edges: averaged samples give many more of them.
        static int Greys(string path)
        {
            // Collects distinct levels, not pixels, so a longer edge does not raise the result by
            // itself. Red stands for all channels in a black and white picture, and levels up to 8
            // and from 247 count as black and white.
            var greys = new HashSet<int>();
            foreach (var p in Texture2D.LoadPng(path).Pixels)
                if (p.r is > 8 and < 247) greys.Add(p.r);
            return greys.Count;
        }
        var (before, after) = (Greys(plain), Greys(smoothed));
        // The plain picture may have some greys of its own, so the test asks for more than 8
        // additional levels and not for a fixed total.
        Assert.True(after > before + 8, $"{after} greys with samples against {before} without");
        File.Delete(plain);
        File.Delete(smoothed);
    }

    // White see-through puffs (snowflakes, say) over a pale sky: wherever they are drawn the picture is at least as light
    // as the sky, straight into the window and through the reduced-resolution picture alike.
    [WindowFact]
    public void See_through_white_puffs_never_darken_the_sky_behind_them()
    {
        var sky = new Color(208f / 255f, 224f / 255f, 238f / 255f);
        var shots = new List<(float Scale, Texture2D Shot)>();
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo see-through test");
        try
        {
            foreach (var scale in new[] { 1f, 0.5f })
            {
                using var backend = new RaylibRenderBackend { RenderScale = scale };
                var capture = Path.Combine(Path.GetTempPath(), $"quillo-puffs-{Environment.ProcessId}.png");
                // One puff is fully white and the other has 0.6 alpha. Even at their soft edges,
                // blending white over the sky can only lighten it if the colour and the alpha are
                // combined correctly.
                var puffs = new Billboard[] { new(new Vector3(-0.8f, 0f, 4f), 1.4f, Color.white), new(new Vector3(0.9f, 0.2f, 5f), 1.8f, Color.white.WithAlpha(0.6f)) };
                var view = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height);
                view.BackgroundColor = sky;
                backend.BeginFrame();
                backend.BeginCamera(view);
                backend.DrawBillboards(puffs, ParticleSystem.DefaultMaterial);
                backend.EndCamera();
                shots.Add((scale, EndFrameCaptured(backend, capture)));
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        // As bytes the sky is 208, 224, 238, a sum of 670. The checks below therefore allow no
        // pixel under 664, which leaves two steps of rounding per channel, and count a pixel as
        // puff when its sum is above 700.
        Color32 back = sky;
        foreach (var (scale, shot) in shots)
        {
            var darkest = shot.Pixels.ToArray().Min(p => p.r + p.g + p.b);
            var lighter = shot.Pixels.ToArray().Count(p => p.r + p.g + p.b > back.r + back.g + back.b + 30);
            Assert.True(darkest >= back.r + back.g + back.b - 6, $"at scale {scale} a pixel is darker than the sky: {darkest} against {back.r + back.g + back.b}");
            // A picture with no puffs would pass the first check, so more than 500 clearly lighter
            // pixels are required too.
            Assert.True(lighter > 500, $"at scale {scale} only {lighter} pixels show the puffs");
        }
    }

    [WindowFact]
    public void A_mesh_changed_every_frame_is_rewritten_in_place_and_looks_as_a_fresh_copy_of_it_would()
    {
        // A strip of marks like the tyre marks: one mesh whose corners and colours change while its size stays.
        static Mesh Strip(float left, Color32 colour)
        {
            var mesh = new Mesh("Strip");
            Fill(mesh, left, colour);
            return mesh;
        }
        static void Fill(Mesh mesh, float left, Color32 colour)
        {
            // A mesh that already has its four corners is changed inside its own arrays, and new
            // arrays are made only on the first fill. The measured loop below depends on this, as
            // it allows no allocation.
            var vertices = mesh.vertexCount == 4 ? mesh.vertices : new Vector3[4];
            var colours = mesh.colors32.Length == 4 ? mesh.colors32 : new Color32[4];
            vertices[0] = new Vector3(left, -1f, 5f);
            vertices[1] = new Vector3(left, 1f, 5f);
            vertices[2] = new Vector3(left + 1.5f, 1f, 5f);
            vertices[3] = new Vector3(left + 1.5f, -1f, 5f);
            Array.Fill(colours, colour);
            // Runs only for a new mesh. The corners are assigned before the triangles that refer
            // to them by index, and the corner count stays 4 from then on, which is what lets the
            // uploaded copy be rewritten in place.
            if (mesh.vertexCount != 4)
            {
                mesh.vertices = vertices;
                mesh.colors32 = colours;
                mesh.triangles = [0, 1, 2, 0, 2, 3];
            }
            // Writing into the arrays passes through no setter, so the mesh has to be told that it
            // changed; otherwise the uploaded copy could stay as it was. The bounds are worked out
            // again because the strip moves sideways.
            mesh.MarkChanged();
            mesh.RecalculateBounds();
        }
        var material = new Material(Color.white) { lit = false, fog = false, doubleSided = true };
        Texture2D Draw(RaylibRenderBackend backend, Mesh mesh, bool capture)
        {
            // Without a capture no path is built, which keeps this method free of allocations in
            // the measured loop. It then returns null, and callers that pass false ignore the
            // result.
            var path = capture ? Path.Combine(Path.GetTempPath(), $"quillo-rewrite-{Environment.ProcessId}.png") : null;
            backend.BeginFrame();
            backend.BeginCamera(CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height));
            backend.DrawMesh(mesh, 0, Matrix4x4.Identity, material);
            backend.EndCamera();
            backend.DrawFullScreenTint(Color.clear);
            if (path != null) backend.RequestCapture(path);
            backend.EndFrame();
            if (path == null) return null!;
            var shot = Texture2D.LoadPng(path);
            File.Delete(path);
            return shot;
        }
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo rewrite test");
        Texture2D changed, fresh;
        try
        {
            using (var backend = new RaylibRenderBackend())
            {
                var strip = Strip(-2f, new Color32(255, 0, 0, 255));
                // Made ready before its first draw, the mesh is not uploaded again when it is drawn.
                backend.Prepare(strip);
                // Read after Prepare, so the upload made there is already counted and the first
                // draw must not add to it.
                var uploads = backend.MeshUploads;
                Draw(backend, strip, capture: false);
                Assert.Equal(uploads, backend.MeshUploads);
                // Its first change uploads it once more, whole; every later change goes into the same copy.
                Fill(strip, -1f, new Color32(0, 0, 255, 255));
                Draw(backend, strip, capture: false);
                // Read again after the first change, because that change is allowed one more
                // upload. The allocation count is also taken only from here on.
                uploads = backend.MeshUploads;
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < 5; i++)
                {
                    // Each pass moves the strip by 0.1 and raises its blue by one, from 200 to
                    // 204, so the backend has real changes to write every time.
                    Fill(strip, -1f + i * 0.1f, new Color32(0, 0, (byte)(200 + i), 255));
                    Draw(backend, strip, capture: false);
                }
                Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
                Assert.Equal(uploads, backend.MeshUploads);
                // The last fill changes both place and colour, so the captured picture is right
                // only if the rewritten copy holds the new corners and the new colours together.
                Fill(strip, 0.5f, new Color32(0, 255, 0, 255));
                changed = Draw(backend, strip, capture: true);
            }
            // The reference comes from a new mesh in a new backend, with the same edge and colour
            // as the last fill. It shares no uploaded data with the strip above, whose backend has
            // been disposed by now.
            using (var backend = new RaylibRenderBackend())
                fresh = Draw(backend, Strip(0.5f, new Color32(0, 255, 0, 255)), capture: true);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        Assert.Equal(fresh.Pixels, changed.Pixels);
        // Equal pictures could both be empty, so the strip itself must show as more than 1000
        // green pixels.
        var greens = 0;
        foreach (var p in changed.Pixels) if (p.g > 200 && p.r < 60 && p.b < 60) greens++;
        Assert.True(greens > 1000, $"{greens} green pixels");
        // Nothing is left where the strip was drawn before it moved.
        Assert.Equal(changed.GetPixel(4, 4), changed.GetPixel(Width / 2 - 120, Height / 2));
    }

    /// <summary>Ends the frame with its picture written to <paramref name="capture"/>, and reads that picture back.</summary>
    private static Texture2D EndFrameCaptured(RaylibRenderBackend backend, string capture)
    {
        // The request must come before EndFrame, which has to finish the file before it returns,
        // since the file is read at once. The caller opens the frame and ends its cameras first.
        // Deleting the file lets the same name serve the next shot.
        backend.RequestCapture(capture);
        backend.EndFrame();
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        return shot;
    }

    private static void AssertNotBlank(Texture2D shot, int minimumColours = 200)
    {
        // Packs the three channels into one integer, so each colour has its own key: (1, 2, 3)
        // becomes 66051. Alpha is left out. The count must exceed the minimum, not just reach it,
        // and callers with few flat colours pass a lower one.
        var distinct = new HashSet<int>();
        foreach (var p in shot.Pixels) distinct.Add(p.r << 16 | p.g << 8 | p.b);
        Assert.True(distinct.Count > minimumColours, $"the capture holds only {distinct.Count} colours");
    }

    // Class C paint, lit or in shade: blue above red, both well above green (the red laser has red above blue).
    private static bool IsPurple(Color32 p) => p.b > 100 && p.b > p.r && p.r > p.g + 30;

    /// <summary>Mean pixel position (bottom-left origin) of pixels within a tolerance of a colour.</summary>
    private static Vector2 Centroid(Texture2D shot, Color color, int tolerance, out int count)
    {
        // The colour is turned into bytes once, so that it is compared in the same form as the
        // capture's pixels.
        Color32 c = color;
        var sum = Vector2.Zero;
        count = 0;
        for (var y = 0; y < shot.height; y++)
        {
            for (var x = 0; x < shot.width; x++)
            {
                var p = shot.Pixels[y * shot.width + x];
                // Each channel is held to the tolerance separately: with 6, a red of 100 accepts
                // 94 to 106. One channel outside its range rejects the pixel, and alpha is not
                // looked at.
                if (Math.Abs(p.r - c.r) > tolerance || Math.Abs(p.g - c.g) > tolerance || Math.Abs(p.b - c.b) > tolerance) continue;
                // Half a pixel is added to measure from pixel centres, which matches the
                // continuous positions the camera projects to. A single match at (10, 5) gives
                // (10.5, 5.5).
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        }
        // With no match there is nothing to divide by, so a point outside the picture is returned
        // and the count is 0.
        return count > 0 ? sum / count : new Vector2(-1f, -1f);
    }

    private static (Vector2 Min, Vector2 Max) Extent(Texture2D shot, Func<Color32, bool> match, float maxX)
    {
        // The limits start inverted, so the first match sets both. If nothing matches they stay
        // that way, and a range check against them fails for any ordinary position.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var y = 0; y < shot.height; y++)
        {
            // The limit is exclusive and must not exceed the picture's width, because a larger x
            // would read from the next row.
            for (var x = 0; x < maxX; x++)
            {
                if (!match(shot.Pixels[y * shot.width + x])) continue;
                min = Vector2.Min(min, new Vector2(x, y));
                // The upper limit is the far edge of the pixel: a single match at (10, 5) gives a
                // minimum of (10, 5) and a maximum of (11, 6), so a projected point anywhere
                // within that pixel is in range.
                max = Vector2.Max(max, new Vector2(x + 1, y + 1));
            }
        }
        return (min, max);
    }
}
