using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.Rendering;

// Window tests share raylib's one window and the engine's current instance, so they run one at a time.
[Collection(WindowCollection.Name)]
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

    [WindowFact]
    public void After_a_scene_closes_a_texture_made_ready_for_the_scene_loading_stays_and_one_made_ready_before_goes()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo texture ready test");
        try
        {
            using var backend = new RaylibRenderBackend();
            var shared = new Texture2D(8, 8, new Color32(0, 200, 0, 255));
            // Made ready and never drawn: one by the closing scene, one by the scene loading in its place.
            var readyBefore = new Texture2D(4, 4, new Color32(0, 0, 200, 255));
            var readyAfter = new Texture2D(16, 16, new Color32(200, 0, 0, 255));
            backend.Prepare(readyBefore);
            Draw(backend, shared);
            Assert.Equal(2, backend.LastFrame.TexturesHeld);

            backend.SceneClosed();
            backend.Prepare(readyAfter);
            for (var i = 0; i < 3; i++) Draw(backend, shared);
            Assert.Equal((3, 0), (backend.LastFrame.TexturesHeld, backend.LastFrame.TexturesReleased));

            // Kept: the one still drawn and the one the open scene made ready; freed: the closing scene's.
            Draw(backend, shared);
            Assert.Equal((2, 1, 4L * (8 * 8 + 16 * 16)), (backend.LastFrame.TexturesHeld, backend.LastFrame.TexturesReleased,
                backend.LastFrame.TextureBytesHeld));

            // The one made ready comes into view without going up again, and shows as it is.
            var capture = Path.Combine(Path.GetTempPath(), $"quillo-texture-ready-{Environment.ProcessId}.png");
            backend.RequestCapture(capture);
            Draw(backend, shared, readyAfter);
            Assert.Equal((2, 0), (backend.LastFrame.TexturesHeld, backend.LastFrame.TextureUploads));
            var shot = Texture2D.LoadPng(capture);
            File.Delete(capture);
            var p = shot.GetPixel(70, 20);
            Assert.True(p.r > 150 && p.g < 60, "the texture made ready shows " + p);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void After_a_scene_closes_the_meshes_no_open_scene_drew_or_made_ready_leave_the_device_and_come_back_when_drawn_again()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo mesh release test");
        try
        {
            using var backend = new RaylibRenderBackend();
            var shared = Primitives.Box(new Vector3(1f, 1f, 1f));
            var closedOnly = Primitives.Box(new Vector3(2f, 2f, 2f));
            var green = new Material(new Color(0f, 1f, 0f)) { lit = false, fog = false };
            var red = new Material(new Color(1f, 0f, 0f)) { lit = false, fog = false };
            var sharedAt = Matrix4x4.CreateTranslation(-3f, 0f, 6f);
            var closedAt = Matrix4x4.CreateTranslation(0f, 0f, 6f);
            // Made ready and never drawn: one by the closing scene, one by the scene loading in its place.
            var readyBefore = Primitives.Box(new Vector3(0.5f, 0.5f, 0.5f));
            var readyAfter = Primitives.Box(new Vector3(0.25f, 0.25f, 0.25f));
            var boxBytes = 36L * shared.vertexCount + 2L * shared.GetTriangles(0).Length;
            backend.Prepare(readyBefore);
            DrawMeshes(backend, (shared, sharedAt, green), (closedOnly, closedAt, red));
            Assert.Equal((3, 3 * boxBytes), (backend.LastFrame.MeshesHeld, backend.LastFrame.MeshBytesHeld));

            // The closing scene's last frame still draws both; still frames shown again count for nothing.
            backend.SceneClosed();
            backend.Prepare(readyAfter);
            backend.BeginFrame();
            backend.BeginCamera(View);
            backend.DrawMesh(shared, 0, sharedAt, green);
            backend.DrawMesh(closedOnly, 0, closedAt, red);
            backend.EndCamera();
            Assert.True(backend.KeepPicture());
            backend.EndFrame();
            for (var i = 0; i < 6; i++) Assert.True(backend.ShowKeptPicture());
            DrawMeshes(backend, (shared, sharedAt, green));
            DrawMeshes(backend, (shared, sharedAt, green));
            Assert.Equal((4, 0), (backend.LastFrame.MeshesHeld, backend.LastFrame.MeshesReleased));

            // Kept: the one still drawn and the one the open scene made ready. Freed: the rest.
            DrawMeshes(backend, (shared, sharedAt, green));
            Assert.Equal((2, 2, 2 * boxBytes, 0), (backend.LastFrame.MeshesHeld, backend.LastFrame.MeshesReleased,
                backend.LastFrame.MeshBytesHeld, backend.LastFrame.MeshUploads));
            DrawMeshes(backend, (shared, sharedAt, green), (readyAfter, sharedAt, green));
            Assert.Equal((2, 0, 0), (backend.LastFrame.MeshesHeld, backend.LastFrame.MeshesReleased, backend.LastFrame.MeshUploads));

            // Drawn again, the freed mesh goes up again and shows where it stands.
            var capture = Path.Combine(Path.GetTempPath(), $"quillo-mesh-release-{Environment.ProcessId}.png");
            backend.RequestCapture(capture);
            DrawMeshes(backend, (shared, sharedAt, green), (closedOnly, closedAt, red));
            Assert.Equal((3, 1), (backend.LastFrame.MeshesHeld, backend.LastFrame.MeshUploads));
            var shot = Texture2D.LoadPng(capture);
            File.Delete(capture);
            var p = shot.GetPixel(Width / 2, Height / 2);
            Assert.True(p.r > 200 && p.g < 60, "the mesh uploaded again shows " + p);
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }

    private static CameraView View => CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, Width, Height);

    private static void DrawMeshes(RaylibRenderBackend backend, params (Mesh Mesh, Matrix4x4 World, Material Material)[] draws)
    {
        backend.BeginFrame();
        backend.BeginCamera(View);
        foreach (var (mesh, world, material) in draws) backend.DrawMesh(mesh, 0, world, material);
        backend.EndCamera();
        backend.EndFrame();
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
