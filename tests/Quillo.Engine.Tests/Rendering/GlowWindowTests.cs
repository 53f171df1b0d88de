/*
 * Draws glowing boxes in a real raylib window and compares the pictures, read back as PNG files,
 * pixel by pixel. The first test goes through the whole engine and checks that a camera given an
 * empty GlowBuffer prepares its draw states early, so that the first visible glow needs no new
 * one. The second drives RaylibRenderBackend directly and checks that limiting the blur to the
 * glowing area leaves the picture unchanged. Both open their own window and close it in a finally
 * block, since the window belongs to the whole process.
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
public sealed class GlowWindowTests
{
    private const int Width = 640;
    private const int Height = 360;

    // Straight into the window, and through the reduced-resolution picture (another target, other pixel code).
    [WindowTheory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    public void A_camera_that_may_glow_is_made_ready_unseen_and_its_first_glow_draws_in_no_new_state(float scale)
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo glow test");
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend { RenderScale = scale }));
            var ground = new SceneObject("ground");
            ground.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(200f, 200f);
            ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "Ground");
            var box = new SceneObject("box");
            box.transform.position = new Vector3(0f, 1f, 0f);
            box.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(new Vector3(2f, 2f, 4f));
            var target = box.AddComponent<MeshRenderer>();
            target.sharedMaterial = new Material(new Color(0.2f, 0.3f, 0.8f), "Paint");
            new SceneObject("sun").AddComponent<Light>().transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = new Vector3(0f, 3f, -9f);
            cameraObject.transform.LookAt(new Vector3(0f, 1f, 0f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Palette.CityHorizon;

            // These frames use up the draw states of the plain scene, so those counted after the
            // buffer is set belong to the glow.
            engine.Run(3, 1f / 60f);
            var plain = Capture(engine, module);

            // The buffer is set with nothing in it: the glow is made ready in this frame, and nothing of it shows.
            var buffer = new GlowBuffer("Glow Buffer");
            // The order of the steps matters from here: set the empty buffer, draw one frame that
            // prepares, draw one that finds nothing left to prepare, and only then fill the
            // buffer.
            camera.glowBuffer = buffer;
            var ready = Capture(engine, module);
            Assert.True(module.LastFrame.NewDrawStates > 0, "nothing was made ready for the glow");
            Assert.Equal(0, module.LastFrame.Glows);
            Assert.Equal(plain.Pixels, ready.Pixels);
            // A second frame with the empty buffer shows that the preparing is done once and not
            // in every frame.
            engine.Tick(1f / 60f);
            Assert.Equal(0, module.LastFrame.NewDrawStates);

            // The glow takes the box's own renderer, so the red shows around and over an object
            // that is already in the plain picture.
            buffer.DrawRenderer(target, Color.red);
            var lit = Capture(engine, module);
            // One glow drawn and no new draw state: had the preparing missed a state, the second
            // number would be above 0.
            Assert.Equal((1, 0), (module.LastFrame.Glows, module.LastFrame.NewDrawStates));
            // A pixel counts when its red rises by more than 25 over the plain picture, which
            // leaves out faint differences. Of the 640 x 360 = 230400 pixels, more than 400 must
            // pass.
            var reddened = 0;
            for (var i = 0; i < lit.Pixels.Length; i++)
                if (lit.Pixels[i].r > plain.Pixels[i].r + 25) reddened++;
            Assert.True(reddened > 400, "only " + reddened + " pixels took the glow");
        }
        finally
        {
            // The engine shuts down first, while the window's GL context still exists; closing the
            // window takes that context away.
            engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_glow_blurred_only_where_it_shows_lays_over_the_same_picture_as_one_blurred_all_over()
    {
        // Where the glowing boxes stand: far and small, near and large, half out of the picture at its edges and
        // corner, two far apart; straight into the window and through the reduced-resolution picture.
        var cases = new (float Scale, Vector3[] Places)[]
        {
            (1f, [new(0f, 1f, 30f)]),
            (1f, [new(2f, 1f, 4f)]),
            (0.75f, [new(-7.5f, 1f, 8f), new(7f, 4.5f, 9f)]),
            (0.75f, [new(0f, -3.2f, 7f)]),
            (0.75f, [new(-9f, 5.8f, 10f), new(1f, 1f, 50f)]),
        };
        var box = Primitives.Box(new Vector3(2f, 2f, 3f));
        var paint = new Material(new Color(0.3f, 0.35f, 0.4f));
        var ground = Primitives.Plane(200f, 200f);
        var field = new Material(new Color(0.35f, 0.5f, 0.3f));
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo glow area test");
        // The pictures are gathered here and compared after the window has closed. They are loaded
        // from files, so they don't depend on it.
        var shots = new List<(Texture2D Plain, Texture2D Whole, Texture2D Shown)>();
        try
        {
            // Declared inside the try block, so the backend is disposed before the finally block
            // closes the window, also when an assertion throws.
            using var backend = new RaylibRenderBackend();
            // Draws one complete frame, from BeginFrame to EndFrame, and returns its picture.
            // Apart from the places, the glow switch and the backend's current settings,
            // everything is constant, so two pictures of the same places differ only by those.
            Texture2D Frame(Vector3[] places, bool glows)
            {
                var file = Path.Combine(Path.GetTempPath(), $"quillo-glow-area-{Environment.ProcessId}.png");
                var view = CameraView.Perspective(new Vector3(0f, 2f, -2f), Quaternion.Identity, 60f, Width, Height);
                view.BackgroundColor = new Color(0.6f, 0.7f, 0.8f);
                backend.BeginFrame();
                backend.BeginCamera(view);
                backend.DrawMesh(ground, 0, Matrix4x4.Identity, field);
                foreach (var at in places)
                {
                    // Rotation comes first in the product, so a box turns about its own centre and
                    // is then moved. The other way round it would swing about the world's origin
                    // and miss its place.
                    var world = Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(at);
                    backend.DrawMesh(box, 0, world, paint);
                    if (glows) backend.DrawGlow(box, 0, world, new Color(1f, 0.2f, 0.1f));
                }
                backend.EndCamera();
                backend.DrawFullScreenTint(Color.clear);
                // The capture has to be asked for before EndFrame; the file is read only after
                // that call.
                backend.RequestCapture(file);
                backend.EndFrame();
                var shot = Texture2D.LoadPng(file);
                File.Delete(file);
                return shot;
            }
            foreach (var (scale, places) in cases)
            {
                backend.RenderScale = scale;
                // Each case yields three pictures of the same places: without glow, with the blur
                // over the whole picture, and with the blur kept to where the glow shows.
                var plain = Frame(places, glows: false);
                backend.BlursWhereGlowShows = false;
                var whole = Frame(places, glows: true);
                backend.BlursWhereGlowShows = true;
                // A glow over all of the picture first, so that nothing of the blur is left over from the frame before.
                Frame([new Vector3(0f, 2f, 1.5f)], glows: true);
                shots.Add((plain, whole, Frame(places, glows: true)));
                // Cases with two boxes expect 1 as well: the count doesn't go up with each
                // DrawGlow call.
                Assert.Equal(1, backend.LastFrame.Glows);
            }
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
        foreach (var (plain, whole, shown) in shots)
        {
            // This check comes before the comparison because two pictures without any glow would
            // be equal too. Its limit of 100 is lower than in the first test, as some boxes stand
            // far off or partly outside the picture.
            var reddened = 0;
            for (var i = 0; i < plain.Pixels.Length; i++)
                if (whole.Pixels[i].r > plain.Pixels[i].r + 25) reddened++;
            Assert.True(reddened > 100, "only " + reddened + " pixels took the glow");
            // The comparison is exact, with no tolerance: a blur area too small by one visible
            // pixel fails it.
            Assert.Equal(whole.Pixels, shown.Pixels);
        }
    }

    private static Texture2D Capture(Engine engine, RenderModule module)
    {
        // The process id keeps test processes running side by side from sharing a file. Deleting
        // it after loading means a later capture that writes nothing fails on loading, where an
        // old picture would otherwise be read.
        var file = Path.Combine(Path.GetTempPath(), $"quillo-glow-ready-{Environment.ProcessId}.png");
        module.RequestCapture(file);
        engine.Tick(1f / 60f);
        var shot = Texture2D.LoadPng(file);
        File.Delete(file);
        return shot;
    }
}
