using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Features.Hazards;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Levels;

/// <summary>
/// The shipped levels drawn as a player sees them: the trees of the windy levels move between two frames (and stand
/// still once the wind drops), and the hot desert roads shimmer far ahead, only over the road. With
/// QUILLO_TRACK_SHOTS set to a folder, the pictures are kept there for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindAndHazeScreenshotTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float Step = 1f / 30f;

    [WindowFact]
    public void Trees_of_the_windy_levels_move_in_the_wind_and_stand_still_without_it()
    {
        WithWindow(() =>
        {
            foreach (var name in new[] { GameScenes.LevelCity, GameScenes.LevelSnow })
            {
                WithLevel(name, (engine, module, built) =>
                {
                    var wind = built.Root.GetComponentInChildren<WindController>();
                    Assert.True(wind != null, name + " has no wind");
                    // The trees near the road, as drawn up close (each cell's own mesh; the far ones are their children).
                    var trees = built.Root.transform.Find("Foliage")?.GetComponentsInChildren<MeshFilter>()
                        .Where(f => f.transform.parent?.name == "Foliage").Select(f => f.sharedMesh!).ToList();
                    Assert.True(trees is { Count: > 0 }, name + " has no swaying trees");
                    AimAtNearestTree(built, trees!);
                    var first = Shot(engine, module, name, "wind-a");
                    engine.Run(21, Step);
                    var second = Shot(engine, module, name, "wind-b");
                    EngineObject.Destroy(wind!.gameObject);
                    engine.Run(3, Step);
                    var still = Shot(engine, module, name, "still-a");
                    engine.Run(21, Step);
                    var stillLater = Shot(engine, module, name, "still-b");

                    var moved = Changed(first, second);
                    var stillMoved = Changed(still, stillLater);
                    Assert.True(moved > 400 && moved > stillMoved * 4,
                        name + ": " + moved + " pixels changed in the wind, " + stillMoved + " without it");
                });
            }
        });
    }

    [WindowFact]
    public void The_hot_desert_roads_shimmer_far_ahead_over_the_road_alone()
    {
        WithWindow(() =>
        {
            foreach (var name in new[] { GameScenes.LevelDesert, GameScenes.LevelDragstrip })
            {
                WithLevel(name, (engine, module, built) =>
                {
                    var haze = built.Root.transform.Find("HeatHaze");
                    Assert.True(haze != null, name + " has no heat haze");
                    var stretch = built.Data.mirages[0];
                    var route = built.Route;
                    // The race camera's view down the stretch, the windmills' turning blades stopped.
                    foreach (var rotor in built.Root.GetComponentsInChildren<Transform>(true))
                        if (rotor.name.EndsWith("Rotor", StringComparison.Ordinal))
                            rotor.gameObject.SetActive(false);
                    var eye = route.PositionAt(stretch.from + 5f) + new Vector3(0f, 3.2f, 0f);
                    Aim(eye, eye + route.DirectionAt(stretch.from + 5f) * 100f - new Vector3(0f, 2.2f, 0f));
                    var hazy = Shot(engine, module, name, "haze-a");
                    var grabs = module.LastFrame.PictureGrabs;
                    var grabbed = module.LastFrame.PictureGrabArea;
                    engine.Run(10, Step);
                    var hazyLater = Shot(engine, module, name, "haze-b");
                    haze!.gameObject.SetActive(false);
                    var clear = Shot(engine, module, name, "haze-off");
                    var clearGrabs = module.LastFrame.PictureGrabs;

                    Assert.Equal(1, grabs);
                    Assert.Equal(0, clearGrabs);
                    var bent = Changed(hazy, clear);
                    Assert.True(bent > 300, name + ": the haze changed only " + bent + " pixels");
                    Assert.True(Changed(hazy, hazyLater) > 100, name + ": the haze does not shimmer");
                    // The sky is left alone; the haze lies on the road.
                    Assert.Equal(0, Changed(hazy, clear, rows: Height / 3));
                    // Only the band the haze can bend is copied for it, and everything it bends lies inside that band.
                    Assert.True(grabbed.height < Height / 3f, name + ": the haze copied " + grabbed + " of the picture");
                    Assert.Equal(0, Changed(hazy, clear, outside: grabbed));
                });
            }
        });
    }

    private static void WithWindow(Action body)
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo wind and haze");
        try
        {
            body();
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    private static void WithLevel(string name, Action<Quillo.Engine.Engine, RenderModule, BuiltLevel> body)
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        var shared = Contexts.sharedInstance;
        try
        {
            // The heat haze shows from the high level-of-detail setting on.
            Contexts.sharedInstance = new Contexts();
            Contexts.sharedInstance.global.ReplaceLevelOfDetailQuality(Quillo.Shared.Config.Quality.High);
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            // Falling snow and rain move on their own; without them only the wind moves the picture.
            built.Weather?.gameObject.SetActive(false);
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            var camera = cameraObject.AddComponent<Camera>();
            camera.farClipPlane = 3000f;
            camera.fieldOfView = 60f;
            // As the race camera does, leave the minimap's own road to the minimap camera.
            camera.cullingMask = ~(1 << TrackLayers.Minimap);
            camera.backgroundColor = module.environment.fogColor;
            engine.Run(2, Step);
            body(engine, module, built);
        }
        finally
        {
            engine.Shutdown();
            Contexts.sharedInstance = shared;
        }
    }

    private static void Aim(Vector3 eye, Vector3 at)
    {
        var camera = Camera.main!.transform;
        camera.position = eye;
        camera.LookAt(at);
    }

    // From the road beside the tree whose top is nearest the road, a little way back, looking at the tree's middle.
    private static void AimAtNearestTree(BuiltLevel built, List<Mesh> cells)
    {
        var route = built.Route;
        var vertices = cells.SelectMany(c => c.vertices).ToArray();
        var bends = cells.SelectMany(c => c.uv2).ToArray();
        var (positions, distances) = route.Sample(5f);
        var best = (Top: Vector3.Zero, Road: 0f, Gap: float.MaxValue);
        for (var i = 0; i < vertices.Length; i++)
        {
            if (bends[i].X < 0.99f)
                continue;
            for (var k = 0; k < positions.Length; k++)
            {
                var gap = Vector2.Distance(new Vector2(vertices[i].X, vertices[i].Z), new Vector2(positions[k].X, positions[k].Z));
                if (gap < best.Gap)
                    best = (vertices[i], distances[k], gap);
            }
        }
        var foot = best.Top with { Y = route.PositionAt(best.Road).Y };
        var middle = Vector3.Lerp(foot, best.Top, 0.6f);
        var back = route.PositionAt(MathF.Max(0f, best.Road - 8f));
        Aim(back + new Vector3(0f, 2.5f, 0f), middle);
    }

    private static Texture2D Shot(Quillo.Engine.Engine engine, RenderModule module, string level, string what)
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-{level}-{what}-{Environment.ProcessId}.png");
        module.RequestCapture(capture);
        engine.Tick(Step);
        var keep = Environment.GetEnvironmentVariable("QUILLO_TRACK_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            File.Copy(capture, Path.Combine(keep, level.Replace("Level_", "").ToLowerInvariant() + "-" + what + ".png"), overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        return shot;
    }

    // Pixels that differ clearly between two pictures, in the top rows only when given (row 0 is the top), or only
    // outside a rectangle (pixels from the bottom-left corner) when given.
    private static int Changed(Texture2D a, Texture2D b, int rows = int.MaxValue, ScreenRect? outside = null)
    {
        var changed = 0;
        var height = Math.Min(rows, a.height);
        for (var y = 0; y < height; y++)
        {
            var row = a.height - 1 - y;
            for (var x = 0; x < a.width; x++)
            {
                if (outside is { } area && area.Contains(x, row))
                    continue;
                Color32 p = a.GetPixel(x, row), q = b.GetPixel(x, row);
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 24)
                    changed++;
            }
        }
        return changed;
    }
}
