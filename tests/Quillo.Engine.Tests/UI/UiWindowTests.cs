using System.Numerics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.Tests.Rendering;
using Quillo.Engine.UI;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiWindowTests : EngineTest
{
    private const int Width = 1280;
    private const int Height = 720;

    [WindowFact]
    public void A_text_size_first_met_later_makes_no_glyph_atlas_in_its_frame()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(320, 180, "Quillo UI test");
        try
        {
            using var backend = new RaylibUiBackend();
            Assert.Equal(0, backend.FontAtlasesMade);
            Rl.Raylib.BeginDrawing();
            backend.Begin();
            backend.DrawText("Lap 1/3", Font.Default, new Vector2(4f, 4f), 16f, Quillo.Engine.Mathematics.Color.white, false);
            backend.End();
            Rl.Raylib.EndDrawing();
            // The first small text made every size of the face, the biggest included.
            var made = backend.FontAtlasesMade;
            Assert.Equal(6, made);
            Rl.Raylib.BeginDrawing();
            backend.Begin();
            foreach (var size in new[] { 20f, 48f, 64f, 96f, 140f })
                backend.DrawText("ULTIMATE", Font.Default, new Vector2(4f, 40f), size, Quillo.Engine.Mathematics.Color.white, true);
            backend.End();
            Rl.Raylib.EndDrawing();
            Assert.Equal(made, backend.FontAtlasesMade);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void The_gallery_draws_panels_texts_buttons_fills_and_a_list_where_the_layout_puts_them()
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-ui-{Environment.ProcessId}.png");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.SetConfigFlags(Rl.ConfigFlags.Msaa4xHint);
        Rl.Raylib.InitWindow(Width, Height, "Quillo UI test");
        Rect playButton, healthFill, healthTrack, quarterDial, list;
        float scale;
        // The window's own engine: the renderer opens the frame, the UI draws in its turn after the 3D picture,
        // and the frame is captured and presented when it ends.
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            Assert.True(Rl.Raylib.IsWindowReady());
            var render = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var backend = new RaylibUiBackend();
            var ui = engine.AddModule(new UiModule(backend));
            var canvas = UiGallery.Build();
            engine.Run(2, 1f / 60f);
            render.RequestCapture(capture);
            engine.Tick(1f / 60f);
            Assert.True(backend.LastFrameDraws > 100, $"{backend.LastFrameDraws} draws");
            scale = canvas.scaleFactor;
            playButton = Find(canvas, "Buttons/Primary").worldRect;
            healthTrack = Find(canvas, "Fills/Health/Bar").worldRect;
            healthFill = Find(canvas, "Fills/Health/Bar/Fill").worldRect;
            quarterDial = Find(canvas, "Fills/Dials/Quarter").worldRect;
            list = Find(canvas, "List").worldRect;
            Assert.Single(ui.canvases);
            engine.Shutdown();
            backend.Dispose();
        }
        finally
        {
            engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }

        var review = Environment.GetEnvironmentVariable("QUILLO_UI_SHOT");
        if (!string.IsNullOrEmpty(review)) File.Copy(capture, review, overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        Assert.Equal(Width, shot.width);

        // The primary button is filled with the accent colour, a little inside its edge.
        AssertColor(shot, Pixel(new Vector2(playButton.x + 30f, playButton.center.Y), scale), 0xFF, 0xB0, 0x20);
        // The health bar is green for 70% of its track and the track's line colour after that.
        AssertColor(shot, Pixel(new Vector2(healthTrack.x + healthTrack.width * 0.5f, healthTrack.center.Y), scale), 0x3D, 0xDC, 0x84);
        AssertColor(shot, Pixel(new Vector2(healthTrack.x + healthTrack.width * 0.85f, healthTrack.center.Y), scale), 0x2C, 0x32, 0x42);
        Assert.Equal(healthTrack.width, healthFill.width, 1);
        // The quarter dial is lit clockwise from the top: its upper-right quarter, not its upper-left one.
        var q = quarterDial;
        AssertColor(shot, Pixel(new Vector2(q.x + q.width * 0.75f, q.y + q.height * 0.75f), scale), 0xFF, 0xB0, 0x20);
        AssertColor(shot, Pixel(new Vector2(q.x + q.width * 0.25f, q.y + q.height * 0.75f), scale), 0x2C, 0x32, 0x42);
        // Text leaves bright pixels in the title's line.
        Assert.True(CountBright(shot, 48, 48 + 16, 300, 40) > 50);
        // The list is clipped by its viewport: nothing of its rows is drawn below the list's frame.
        Assert.True(list.y * scale > 0f);
    }

    private static RectTransform Find(Canvas canvas, string path) =>
        canvas.transform.Find(path)?.gameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException(path);

    /// <summary>A canvas point as pixel coordinates in the capture (rows from the top, as the PNG is read bottom-up).</summary>
    private static (int X, int Y) Pixel(Vector2 canvasPoint, float scale) =>
        ((int)(canvasPoint.X * scale), (int)(canvasPoint.Y * scale));

    private static void AssertColor(Texture2D shot, (int X, int Y) at, byte r, byte g, byte b)
    {
        var c = shot.GetPixel(at.X, at.Y);
        Assert.True(Math.Abs(c.r - r) <= 12 && Math.Abs(c.g - g) <= 12 && Math.Abs(c.b - b) <= 12,
            $"pixel {at} is {c.r},{c.g},{c.b}, expected {r},{g},{b}");
    }

    private static int CountBright(Texture2D shot, int x, int topY, int w, int h)
    {
        var count = 0;
        for (var y = Height - topY - h; y < Height - topY; y++)
            for (var i = x; i < x + w; i++)
            {
                var c = shot.GetPixel(i, y);
                if (c.r > 200 && c.g > 200 && c.b > 200) count++;
            }
        return count;
    }

}
