using System.Numerics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.Rendering;

public sealed class RaylibWindowTests
{
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void Draws_a_race_scene_where_the_camera_math_says()
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-render-{Environment.ProcessId}.png");
        var scene = new ShowcaseScene(new ShowcaseOptions { Cars = 4, Props = 24, Particles = 160, TrackLength = 500f });
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo render test");
        try
        {
            Assert.True(Rl.Raylib.IsWindowReady());
            using var backend = new RaylibRenderBackend();
            // Two frames: the second shows that cached meshes are reused rather than uploaded again.
            scene.Render(backend);
            var uploads = backend.MeshUploads;
            scene.Render(backend, capture);
            Assert.Equal(uploads, backend.MeshUploads);
            Assert.True(backend.LastFrame.Billboards > 0);
            Assert.True(backend.LastFrame.Lines >= 2);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }

        var review = Environment.GetEnvironmentVariable("QUILLO_RENDER_SHOT");
        if (!string.IsNullOrEmpty(review)) File.Copy(capture, review, overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        Assert.Equal(Width, shot.Width);
        Assert.Equal(Height, shot.Height);
        AssertNotBlank(shot);

        var camera = scene.ChaseCamera(Width, Height);
        // The player marker is unlit and fog-free, so its pixels carry its exact colour.
        var expected = camera.WorldToScreenPoint(scene.PlayerMarkerPosition, out var behind);
        Assert.False(behind);
        var found = Centroid(shot, scene.PlayerMarkerColor, tolerance: 6, out var count);
        Assert.True(count > 20, $"the player marker covers {count} pixels");
        Assert.InRange(found.X, expected.X - 3f, expected.X + 3f);
        Assert.InRange(found.Y, expected.Y - 3f, expected.Y + 3f);

        // The car's centre projects inside the patch of its paint colour (left of the minimap, which shows it too).
        var car = camera.WorldToScreenPoint(scene.PlayerCarCenter);
        var (min, max) = Extent(shot, IsPurple, Width * 0.7f);
        Assert.InRange(car.X, min.X, max.X);
        Assert.InRange(car.Y, min.Y, max.Y);
        Assert.InRange((min.X + max.X) * 0.5f, car.X - 4f, car.X + 4f);

        File.Delete(capture);
    }

    private static void AssertNotBlank(Texture2D shot)
    {
        var distinct = new HashSet<int>();
        foreach (var p in shot.Pixels) distinct.Add(p.R << 16 | p.G << 8 | p.B);
        Assert.True(distinct.Count > 200, $"the capture holds only {distinct.Count} colours");
    }

    // Class C paint, lit or in shade: blue above red, both well above green (the red laser has red above blue).
    private static bool IsPurple(Color32 p) => p.B > 100 && p.B > p.R && p.R > p.G + 30;

    /// <summary>Mean pixel position (bottom-left origin) of pixels within a tolerance of a colour.</summary>
    private static Vector2 Centroid(Texture2D shot, Color color, int tolerance, out int count)
    {
        Color32 c = color;
        var sum = Vector2.Zero;
        count = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var p = shot.Pixels[y * shot.Width + x];
                if (Math.Abs(p.R - c.R) > tolerance || Math.Abs(p.G - c.G) > tolerance || Math.Abs(p.B - c.B) > tolerance) continue;
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        }
        return count > 0 ? sum / count : new Vector2(-1f, -1f);
    }

    private static (Vector2 Min, Vector2 Max) Extent(Texture2D shot, Func<Color32, bool> match, float maxX)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < maxX; x++)
            {
                if (!match(shot.Pixels[y * shot.Width + x])) continue;
                min = Vector2.Min(min, new Vector2(x, y));
                max = Vector2.Max(max, new Vector2(x + 1, y + 1));
            }
        }
        return (min, max);
    }
}
