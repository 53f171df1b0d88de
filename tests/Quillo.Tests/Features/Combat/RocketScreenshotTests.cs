using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// A rocket in flight and its blast, drawn from beside the two cars. With QUILLO_ROCKET_SHOTS set to a folder the
/// pictures are kept there as rocket-flight.png and rocket-blast.png for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RocketScreenshotTests : RocketRig
{
    [WindowFact]
    public void A_rocket_and_its_blast_draw_in_their_colours()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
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
                rocket ??= Rockets().Find(r => !r.isDestroyEntity);
            }
            var flight = Capture(module, "flight");
            for (var i = 0; i < 200 && rocket is { isDestroyEntity: false }; i++)
                RunFrame();
            for (var i = 0; i < 6; i++)
                RunFrame();
            var blast = Capture(module, "blast");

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

    [WindowFact]
    public void The_rival_in_the_sights_glows_round_its_outline_through_the_race_cameras_glow_buffer()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo glow");
        try
        {
            var module = Engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var floor = new SceneObject("Floor");
            floor.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(200f, 200f);
            floor.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "Ground");
            var sun = new SceneObject("Sun").AddComponent<Light>();
            sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));
            var rival = Car("Rival", new Vector3(0f, 0f, 12f));
            CarVisuals.Dress(rival.vehicle.controller!, CarHandlingCatalog.Get("Car_B_1"), Palette.ClassB);
            // A wall between the camera and the car's near half: the glow shows through it.
            var wall = new SceneObject("Wall");
            wall.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(new Vector3(3f, 2f, 0.3f));
            wall.AddComponent<MeshRenderer>().sharedMaterial = new Material(WallBlue, "Wall") { lit = false };
            wall.transform.position = new Vector3(-1.5f, 1f, 7f);

            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = new Vector3(0f, 3f, 0f);
            cameraObject.transform.LookAt(new Vector3(0f, 1f, 12f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Palette.CityHorizon;
            Contexts.game.CreateEntity().AddCamera(camera, 0f, 0f, 0f, 0f, 5f);

            var glows = new Quillo.Features.Combat.Rockets.RenderGlowSystem(Contexts);
            glows.Initialize();
            Assert.Same(glows.Buffer, camera.glowBuffer);
            Quillo.Features.Combat.Rockets.RenderGlowSystem.Join(rival);
            // The car settles on its wheels first.
            for (var i = 0; i < 60; i++)
                RunFrame();

            glows.Execute();
            var unlit = Capture(module, "glow-off");
            Assert.Equal((0, 0), (module.LastFrame.Glows, glows.Buffer.Count));

            rival.renderGlow.needToRender = true;
            glows.Execute();
            var lit = Capture(module, "glow-on");
            Assert.Equal(1, module.LastFrame.Glows);
            Assert.Equal(rival.renderGlow.renderers!.Length, glows.Buffer.Count);
            // The glow is added round the car, in its colour: pixels that were not red turn red beside the car,
            // on the wall before it as well.
            var (around, onWall) = Reddened(unlit, lit);
            Assert.True(around > 400, "only " + around + " pixels took the glow's colour");
            Assert.True(onWall > 20, "the glow does not show through the wall (" + onWall + " pixels)");

            Assert.Equal(1, module.LastFrame.GlowsMade);

            // Turned away from the car, the camera has nowhere to lay its glow: none is made, and the picture is the
            // one without it.
            cameraObject.transform.LookAt(new Vector3(0f, 1f, -12f));
            rival.renderGlow.needToRender = false;
            glows.Execute();
            var awayPlain = Capture(module, "away-plain");
            rival.renderGlow.needToRender = true;
            glows.Execute();
            var awayWanted = Capture(module, "away-wanted");
            Assert.Equal(rival.renderGlow.renderers!.Length, glows.Buffer.Count);
            Assert.Equal(0, module.LastFrame.GlowsMade);
            Assert.Equal(awayPlain.Pixels, awayWanted.Pixels);
            cameraObject.transform.LookAt(new Vector3(0f, 1f, 12f));

            // A car that is dead no longer glows, and the picture is as it was.
            rival.isDead = true;
            glows.Execute();
            var after = Capture(module, "glow-gone");
            Assert.Equal(0, module.LastFrame.Glows);
            var left = Reddened(unlit, after).Around;
            Assert.True(left < around / 10, left + " pixels still redder than before the glow, of " + around);
        }
        finally
        {
            Engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }
    }

    private static readonly Color WallBlue = new(0.1f, 0.2f, 0.9f, 1f);

    // Pixels noticeably redder in the second picture, and of those the ones that were the wall's blue.
    private static (int Around, int OnWall) Reddened(Texture2D before, Texture2D after)
    {
        int around = 0, onWall = 0;
        for (var i = 0; i < after.Pixels.Length; i++)
        {
            var a = before.Pixels[i];
            var b = after.Pixels[i];
            if (b.r - a.r < 25 || b.r - b.b < a.r - a.b + 20) continue;
            around++;
            if (a.b > 200 && a.r < 60) onWall++;
        }
        return (around, onWall);
    }

    private Texture2D Capture(RenderModule module, string name)
    {
        var file = Path.Combine(Path.GetTempPath(), "quillo-rocket-" + name + "-" + Environment.ProcessId + ".png");
        module.RequestCapture(file);
        RunFrame();
        var keep = Environment.GetEnvironmentVariable("QUILLO_ROCKET_SHOTS");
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
        foreach (var p in shot.Pixels)
            if (p.r > 180 && p.r - p.b > 50)
                count++;
        return count;
    }
}
