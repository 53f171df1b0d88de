using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Levels;

/// <summary>
/// Each first-chapter level seen from where the race camera sits behind a car on the grid. With QUILLO_TRACK_SHOTS
/// set to a folder, the pictures are kept there as track-&lt;level&gt;.png for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LevelScreenshotTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    [WindowFact]
    public void Each_level_draws_its_road_ground_and_sky_from_the_race_camera()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo levels");
        try
        {
            foreach (var name in LevelScenes.Names)
                Shoot(name);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    private static void Shoot(string name)
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-{name}-{Environment.ProcessId}.png");
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            var route = built.Route;
            // The race camera: about 7 m behind and 3 m above a car on the grid, looking along the road.
            var car = route.Beside(built.Data.start, -2.5f);
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = car - route.DirectionAt(built.Data.start) * 7f + new Vector3(0f, 3.2f, 0f);
            cameraObject.transform.LookAt(route.PositionAt(built.Data.start + 30f) + new Vector3(0f, 1f, 0f));
            var camera = cameraObject.AddComponent<Camera>();
            camera.farClipPlane = 3000f;
            camera.fieldOfView = 60f;
            // As the race camera does, leave the minimap's own road to the minimap camera.
            camera.cullingMask = ~(1 << TrackLayers.Minimap);
            camera.backgroundColor = module.environment.fogColor;

            engine.Run(2, 1f / 60f);
            module.RequestCapture(capture);
            engine.Tick(1f / 60f);
        }
        finally
        {
            engine.Shutdown();
        }

        var keep = Environment.GetEnvironmentVariable("QUILLO_TRACK_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            File.Copy(capture, Path.Combine(keep, "track-" + name.Replace("Level_", "").ToLowerInvariant() + ".png"), overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        var colours = new HashSet<int>();
        foreach (var p in shot.Pixels)
            colours.Add(p.r << 16 | p.g << 8 | p.b);
        Assert.True(colours.Count > 300, name + " shows only " + colours.Count + " colours");
    }
}
