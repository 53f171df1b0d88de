using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// The device a frame is drawn on. One frame is:
/// <c>BeginFrame</c>, then per camera <c>BeginCamera</c>, <c>SetLighting</c>, any number of draws, <c>EndCamera</c>;
/// then <c>DrawFullScreenTint</c> and screen textures (the layer between the 3D picture and the UI); <c>EndFrame</c>.
/// Draws are collected and sorted by the backend: opaque surfaces first, then transparent and additive ones back
/// to front. Everything is given in the world's left-handed frame; only the backend converts.
/// </summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>Width of the window in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Fraction of the window's resolution the 3D picture is drawn at, then scaled up (0.25..1).</summary>
    float RenderScale { get; set; }

    /// <summary>What is done to the 3D picture of the cameras that draw to the screen; a backend without it ignores it.</summary>
    ScreenEffects Effects { get => ScreenEffects.None; set { } }

    /// <summary>What the last finished frame submitted.</summary>
    RenderStats LastFrame { get; }

    void BeginFrame();

    /// <summary>
    /// Makes the device's copy of a mesh before it is first drawn (called as a renderer joins the scene, so the
    /// upload happens while a scene loads rather than when the mesh first comes into view); a backend that keeps no
    /// copies ignores it.
    /// </summary>
    void Prepare(Mesh mesh) { }

    /// <summary>The same for a texture a material draws with.</summary>
    void Prepare(Texture texture) { }

    void BeginCamera(in CameraView camera);

    void SetLighting(in SceneLighting lighting);

    /// <summary>Draws one sub-mesh with a world matrix (row-vector convention: local × world).</summary>
    void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material);

    /// <summary>
    /// Draws one sub-mesh lit by baked light as well: its lightmap's light in place of the sun and the sky, or the
    /// light probes' light in place of the sky. A backend without baked light draws it plainly.
    /// </summary>
    void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material, in BakedLight light) =>
        DrawMesh(mesh, subMesh, world, material);

    /// <summary>Draws the same sub-mesh at many places in one go.</summary>
    void DrawMeshInstanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> worlds, Material material);

    /// <summary>
    /// Adds one sub-mesh's silhouette, flat in <paramref name="color"/>, to the open camera's glow: once the camera's
    /// surfaces are drawn, the silhouettes are drawn into a half-size picture with no depth test (a glowing car shows
    /// through what stands before it), blurred at a quarter size, and the blur is added round them over the camera's
    /// picture. A backend without it ignores it.
    /// </summary>
    void DrawGlow(Mesh mesh, int subMesh, in Matrix4x4 world, Color color) { }

    /// <summary>
    /// The open camera may lay a glow over its picture later on: a backend that makes a glow's pictures and pixel
    /// code the first time it draws one makes them now (once for the camera's size and target), leaving the
    /// camera's picture as it is, so the first glow of a race costs no more than the next. A backend without glows
    /// ignores it.
    /// </summary>
    void PrepareGlow() { }

    /// <summary>A camera-facing strip through world points; width and colour run from start to end.</summary>
    void DrawLine(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor, Material material);

    /// <summary>Camera-facing squares, tinted by their colour and the material's texture.</summary>
    void DrawBillboards(ReadOnlySpan<Billboard> billboards, Material material);

    /// <summary>A soft dark ellipse lying on the ground under an object, stretched along its heading.</summary>
    void DrawBlobShadow(Vector3 center, Vector3 forward, float width, float length, float opacity);

    /// <summary>
    /// Tints the open camera's picture (its viewport on its target) with <paramref name="color"/>, over all its surfaces,
    /// before the screen effects; alpha 0 draws nothing.
    /// </summary>
    void DrawCameraTint(Color color) { }

    /// <summary>
    /// Limits the open camera's drawing to a rectangle of its target, in pixels from the bottom-left corner, until the
    /// camera ends. A backend without it ignores it.
    /// </summary>
    void SetScissor(ScreenRect pixels) { }

    void EndCamera();

    /// <summary>Covers the whole 3D picture with a colour (its alpha is the opacity); drawn before the UI.</summary>
    void DrawFullScreenTint(Color color);

    /// <summary>Draws a texture rectangle (0..1 uv) into a screen rectangle (pixels, bottom-left origin).</summary>
    void DrawScreenTexture(Texture texture, ScreenRect uv, ScreenRect screen, Color tint);

    /// <summary>Saves the finished frame to a PNG file when the frame ends.</summary>
    void RequestCapture(string path);

    /// <summary>
    /// Called right before <see cref="EndFrame"/>: keeps a copy of the finished frame for <see cref="ShowKeptPicture"/>.
    /// False when this renderer cannot (the frame is then simply drawn again when it repeats).
    /// </summary>
    bool KeepPicture() => false;

    /// <summary>
    /// Shows the picture kept by <see cref="KeepPicture"/> as a whole frame (in place of BeginFrame, the draws and
    /// EndFrame), a capture asked for included. False, with nothing drawn, when none is kept.
    /// </summary>
    bool ShowKeptPicture() => false;

    void EndFrame();

    /// <summary>
    /// A scene was unloaded. A backend that keeps device copies of textures and meshes frees, once the scenes still
    /// open have drawn a few frames, those that none of these frames drew with, drew into or made ready: what only
    /// the closed scene used goes, what it shared with the others stays, and a texture or mesh freed and asked for
    /// again is simply made again.
    /// </summary>
    void SceneClosed() { }
}
