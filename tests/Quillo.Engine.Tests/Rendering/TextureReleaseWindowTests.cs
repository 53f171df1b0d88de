using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.Rendering;

// Window tests share raylib's one window and the engine's current instance, so they run one at a time.
[Collection(EngineCollection.Name)]
public sealed class TextureReleaseWindowTests
{
    private const int Width = 320;
    private const int Height = 180;

    [WindowFact]
    public void After_a_scene_closes_what_only_it_drew_leaves_the_device_and_what_is_still_drawn_stays()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo texture release test");
        try
        {
            using var backend = new RaylibRenderBackend();
            var shared = new Texture2D(8, 8, new Color32(0, 200, 0, 255));
            var closedOnly = new Texture2D(16, 16, new Color32(200, 0, 0, 255));
            Draw(backend, shared, closedOnly);
            Assert.Equal((2, 4L * (8 * 8 + 16 * 16)), (backend.LastFrame.TexturesHeld, backend.LastFrame.TextureBytesHeld));

            // The closed scene's own last frame still draws its texture; a still frame shown again draws nothing and
            // does not count as one of the frames the scenes still open drew.
            backend.SceneClosed();
            backend.BeginFrame();
            backend.DrawScreenTexture(shared, new ScreenRect(0, 0, 1, 1), new ScreenRect(0, 0, 40, 40), Color.white);
            backend.DrawScreenTexture(closedOnly, new ScreenRect(0, 0, 1, 1), new ScreenRect(50, 0, 40, 40), Color.white);
            Assert.True(backend.KeepPicture());
            backend.EndFrame();
            for (var i = 0; i < 6; i++) Assert.True(backend.ShowKeptPicture());
            Draw(backend, shared);
            Draw(backend, shared);
            Assert.Equal((2, 0), (backend.LastFrame.TexturesHeld, backend.LastFrame.TexturesReleased));

            Draw(backend, shared);
            Assert.Equal((1, 1, 0), (backend.LastFrame.TexturesHeld, backend.LastFrame.TexturesReleased, backend.LastFrame.TextureUploads));
            Draw(backend, shared);
            Assert.Equal((1, 0), (backend.LastFrame.TexturesHeld, backend.LastFrame.TextureUploads));

            // Drawn again, the freed texture is simply made again, and shows as it is.
            var capture = Path.Combine(Path.GetTempPath(), $"quillo-texture-release-{Environment.ProcessId}.png");
            backend.RequestCapture(capture);
            Draw(backend, closedOnly);
            Assert.Equal((2, 1), (backend.LastFrame.TexturesHeld, backend.LastFrame.TextureUploads));
            var shot = Texture2D.LoadPng(capture);
            File.Delete(capture);
            var p = shot.GetPixel(20, 20);
            Assert.True(p.r > 150 && p.g < 60, "the texture made again shows " + p);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    private static void Draw(RaylibRenderBackend backend, params Texture2D[] textures)
    {
        backend.BeginFrame();
        var x = 0f;
        foreach (var texture in textures)
        {
            backend.DrawScreenTexture(texture, new ScreenRect(0, 0, 1, 1), new ScreenRect(x, 0, 40, 40), Color.white);
            x += 50f;
        }
        backend.EndFrame();
    }
}
