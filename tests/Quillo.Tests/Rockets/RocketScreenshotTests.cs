/*
 * Opens a real window, fires a rocket from one car at another and judges the drawing by counting
 * fire-coloured pixels. The test builds the scene, runs frames until the rocket is flying and
 * takes a picture, then runs on until the rocket is gone and takes another. Capture turns a
 * rendered frame into a texture by way of a temporary PNG, and Warm gives the counts that are
 * compared.
 */
using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Rl = Raylib_cs;

namespace Quillo.Tests.Rockets;

/// <summary>
/// A rocket in flight and its blast, drawn from beside the two cars. With QUILLO_ROCKET_SHOTS set to a folder the
/// pictures are kept there as rocket-flight.png and rocket-blast.png for a person to look at.
/// </summary>
public sealed class RocketScreenshotTests : RocketRig
{
    [WindowFact]
    public void A_rocket_and_its_blast_draw_in_their_colours()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // The window must be open before the render module is added, because Raylib needs its
        // graphics context to create GPU resources.
        Rl.Raylib.InitWindow(1280, 720, "Quillo rockets");
        try
        {
            var module = Engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var floor = new SceneObject("Floor");
            floor.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(200f, 200f);
            floor.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "Ground");
            var sun = new SceneObject("Sun").AddComponent<Light>();
            sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));

            var shooter = Car("Shooter", Vector3.Zero, isPlayer: true);
            var target = Car("Target", new Vector3(0f, 0f, 30f));
            var handling = CarHandlingCatalog.Get("Car_B_1");
            CarVisuals.Dress(shooter.vehicle.controller!, handling, Palette.ClassB);
            CarVisuals.Dress(target.vehicle.controller!, handling, Palette.EnemyMarker);
            Loader.AddComponentsFromTemplateName(shooter, "RocketLauncherDefault");
            var launcher = shooter.rocketLauncher;
            launcher.target = target.gameObj.goTransform;

            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            // Stands to the side and looks across the path at z = 17, between the cars at 0 and
            // 30, so the view is on the flight and not on the shooter.
            cameraObject.transform.position = new Vector3(-14f, 6f, 12f);
            cameraObject.transform.LookAt(new Vector3(0f, 2f, 17f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Palette.CityHorizon;
            camera.fieldOfView = 60f;
            for (var i = 0; i < 10; i++)
                RunFrame();

            shooter.AddLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
            var rocket = default(GameEntity);
            for (var i = 0; i < 18; i++)
            {
                RunFrame();
                // Keeps the first live rocket found and stops searching, so the wait below follows
                // that same one.
                rocket ??= Rockets().Find(r => !r.isDestroyEntity);
            }
            var flight = Capture(module, "flight");
            // Ends when the rocket is marked for destruction, or after 200 frames. If none was
            // found, the pattern fails on null and the loop does not run.
            for (var i = 0; i < 200 && rocket is { isDestroyEntity: false }; i++)
                RunFrame();
            // A few frames more let the blast unfold before it is pictured.
            for (var i = 0; i < 6; i++)
                RunFrame();
            var blast = Capture(module, "blast");

            // More than 20 pixels rules out a few stray ones. The next check compares counts, so
            // the blast has to cover more warm pixels than the trail, not just shine brighter.
            Assert.True(Warm(flight) > 20, "no rocket trail in sight");
            Assert.True(Warm(blast) > Warm(flight), "the blast is no brighter than the trail");
        }
        finally
        {
            // The renderer lets go of its GPU resources while the window still exists.
            Engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }
    }

    private Texture2D Capture(RenderModule module, string name)
    {
        // The process id keeps test runs at the same time from writing to one file.
        var file = Path.Combine(Path.GetTempPath(), "quillo-rocket-" + name + "-" + Environment.ProcessId + ".png");
        module.RequestCapture(file);
        // The request is only noted above; this frame draws the picture, so the file can be read
        // after it and not before.
        RunFrame();
        var keep = Environment.GetEnvironmentVariable("QUILLO_ROCKET_SHOTS");
        // The folder must already exist, since File.Copy does not create it. Pictures from an
        // earlier run are replaced.
        if (!string.IsNullOrEmpty(keep))
            File.Copy(file, Path.Combine(keep, "rocket-" + name + ".png"), overwrite: true);
        var shot = Texture2D.LoadPng(file);
        File.Delete(file);
        return shot;
    }

    // Fire-coloured pixels: bright and far warmer than the grey-blue ground and sky.
    private static int Warm(Texture2D shot)
    {
        var count = 0;
        // A pixel of red 220 and blue 40 counts, being bright with a gap of 180. A near-white one
        // of red 240 and blue 230 does not, as its gap is only 10.
        foreach (var p in shot.Pixels)
            if (p.r > 180 && p.r - p.b > 50)
                count++;
        return count;
    }
}
