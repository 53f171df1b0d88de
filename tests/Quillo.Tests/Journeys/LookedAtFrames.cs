using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The real window's renderer and interface, drawn only while <see cref="Drawing"/> is on. A window journey plays
/// most of its frames unseen (menus pressed through, races driven to their end) and looks only at its pictures:
/// the frames leading to a picture are drawn, the others are worked out exactly as drawn ones are (culling, layout,
/// the interface's text measured by the real fonts) and only the drawing itself is left out, which is where the
/// software renderer under the virtual screen spends nearly all of a frame.
/// </summary>
internal sealed class LookedAtFrames
{
    public LookedAtFrames(IRenderBackend render, IUiBackend ui)
    {
        Render = new RenderSide(this, render);
        Interface = new InterfaceSide(this, ui);
    }

    /// <summary>Whether frames are drawn now. A frame begun unseen stays unseen to its end, and the same for drawn ones.</summary>
    public bool Drawing { get; set; } = true;

    // A picture asked for is of a drawn frame: the next one.
    private bool _captureDue;

    // Decided as the renderer's frame begins; the interface draws into that frame, so it follows.
    private bool _thisFrame = true;

    public IRenderBackend Render { get; }

    /// <summary>The frames of <paramref name="engine"/>'s window, or null when it draws on other devices.</summary>
    public static LookedAtFrames? Of(Quillo.Engine.Engine engine) =>
        (engine.GetModule<RenderModule>()?.Backend as RenderSide)?.Frames;

    public IUiBackend Interface { get; }

    private sealed class RenderSide(LookedAtFrames frames, IRenderBackend inner) : IRenderBackend
    {
        public LookedAtFrames Frames => frames;

        private bool Drawn => frames._thisFrame;

        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;

        public float RenderScale
        {
            get => inner.RenderScale;
            set => inner.RenderScale = value;
        }

        public ScreenEffects Effects
        {
            get => inner.Effects;
            set => inner.Effects = value;
        }

        public RenderStats LastFrame => inner.LastFrame;

        // Decided at the frame's beginning, so a frame is either wholly drawn or wholly left out.
        public void BeginFrame()
        {
            frames._thisFrame = frames.Drawing || frames._captureDue;
            if (Drawn) inner.BeginFrame();
        }

        // The device's copies are made as the game asks, drawn or not, so a drawn frame finds them as it would.
        public void Prepare(Mesh mesh) => inner.Prepare(mesh);
        public void Prepare(Texture texture) => inner.Prepare(texture);

        public void BeginCamera(in CameraView camera) { if (Drawn) inner.BeginCamera(camera); }
        public void SetLighting(in SceneLighting lighting) { if (Drawn) inner.SetLighting(lighting); }
        public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material) { if (Drawn) inner.DrawMesh(mesh, subMesh, world, material); }

        public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material, in BakedLight light)
        {
            if (Drawn) inner.DrawMesh(mesh, subMesh, world, material, light);
        }

        public void DrawMeshInstanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> worlds, Material material)
        {
            if (Drawn) inner.DrawMeshInstanced(mesh, subMesh, worlds, material);
        }

        public void DrawGlow(Mesh mesh, int subMesh, in Matrix4x4 world, Color color) { if (Drawn) inner.DrawGlow(mesh, subMesh, world, color); }

        public void DrawLine(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor, Material material)
        {
            if (Drawn) inner.DrawLine(points, startWidth, endWidth, startColor, endColor, material);
        }

        public void DrawBillboards(ReadOnlySpan<Billboard> billboards, Material material) { if (Drawn) inner.DrawBillboards(billboards, material); }

        public void DrawBlobShadow(Vector3 center, Vector3 forward, float width, float length, float opacity)
        {
            if (Drawn) inner.DrawBlobShadow(center, forward, width, length, opacity);
        }

        public void DrawCameraTint(Color color) { if (Drawn) inner.DrawCameraTint(color); }
        public void SetScissor(ScreenRect pixels) { if (Drawn) inner.SetScissor(pixels); }
        public void EndCamera() { if (Drawn) inner.EndCamera(); }
        public void DrawFullScreenTint(Color color) { if (Drawn) inner.DrawFullScreenTint(color); }
        public void DrawScreenTexture(Texture texture, ScreenRect uv, ScreenRect screen, Color tint) { if (Drawn) inner.DrawScreenTexture(texture, uv, screen, tint); }

        public void RequestCapture(string path)
        {
            frames._captureDue = true;
            inner.RequestCapture(path);
        }

        public bool KeepPicture() => Drawn && inner.KeepPicture();
        public bool ShowKeptPicture() => frames.Drawing && inner.ShowKeptPicture();

        public void EndFrame()
        {
            // The window's events are still taken as a drawn frame takes them, so none pile up unread.
            if (!Drawn)
            {
                Raylib_cs.Raylib.PollInputEvents();
                return;
            }
            inner.EndFrame();
            frames._captureDue = false;
        }

        public void Dispose() => inner.Dispose();
    }

    private sealed class InterfaceSide(LookedAtFrames frames, IUiBackend inner) : IUiBackend
    {
        private bool Drawn => frames._thisFrame;

        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;

        // The layout measures its words with the real fonts on every frame.
        public ITextMetrics GetMetrics(Font font) => inner.GetMetrics(font);

        public void Begin() { if (Drawn) inner.Begin(); }

        public void DrawRect(Rect pixels, float radius, Color color) { if (Drawn) inner.DrawRect(pixels, radius, color); }
        public void DrawOutline(Rect pixels, float radius, float thickness, Color color) { if (Drawn) inner.DrawOutline(pixels, radius, thickness, color); }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { if (Drawn) inner.DrawLine(from, to, thickness, color); }
        public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint) { if (Drawn) inner.DrawTexture(texture, uv, pixels, tint); }
        public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint, float degrees) { if (Drawn) inner.DrawTexture(texture, uv, pixels, tint, degrees); }

        public void DrawSliced(Texture texture, Rect uv, Vector4 border, float borderScale, Rect pixels, Color tint)
        {
            if (Drawn) inner.DrawSliced(texture, uv, border, borderScale, pixels, tint);
        }

        public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture? texture, Color color) { if (Drawn) inner.DrawFan(points, uvs, texture, color); }

        public void DrawText(ReadOnlySpan<char> text, Font font, Vector2 topLeft, float pixelSize, Color color, bool bold)
        {
            if (Drawn) inner.DrawText(text, font, topLeft, pixelSize, color, bold);
        }

        public void SetClip(bool enabled, Rect pixels) { if (Drawn) inner.SetClip(enabled, pixels); }
        public void End() { if (Drawn) inner.End(); }
    }
}
