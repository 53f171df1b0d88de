using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing but checks the order of a frame and counts what was submitted, for headless runs
/// and tests. A call out of order (a draw outside a camera, a frame begun twice) throws, so a broken frame loop
/// fails loudly in tests.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private enum Phase { Idle, Frame, Camera }

    private Phase _phase;
    private RenderStats _current;

    public NullRenderBackend(int width = 1280, int height = 720)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float RenderScale { get; set => field = Math.Clamp(value, 0.25f, 1f); } = 1f;

    /// <summary>The screen effects last handed over, kept so that tests can read what the renderer was told.</summary>
    public ScreenEffects Effects { get; set; } = ScreenEffects.None;
    public RenderStats LastFrame { get; private set; }

    /// <summary>Frames completed since creation.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>Captures asked for; nothing is written, as nothing is drawn.</summary>
    public int CapturesRequested { get; private set; }

    /// <summary>Meshes handed over to be made ready before their first draw, counted one each time.</summary>
    public int MeshesPrepared { get; private set; }

    public void Prepare(Mesh mesh) => MeshesPrepared++;

    public CameraView LastCamera { get; private set; }
    public SceneLighting LastLighting { get; private set; }

    public void BeginFrame()
    {
        Expect(Phase.Idle, nameof(BeginFrame));
        _current.Clear();
        _phase = Phase.Frame;
    }

    public void BeginCamera(in CameraView camera)
    {
        Expect(Phase.Frame, nameof(BeginCamera));
        if (camera.NearClipPlane <= 0f || camera.FarClipPlane <= camera.NearClipPlane)
            throw new ArgumentException("a camera needs 0 < near < far", nameof(camera));
        LastCamera = camera;
        _current.Cameras++;
        _phase = Phase.Camera;
    }

    public void SetLighting(in SceneLighting lighting)
    {
        Expect(Phase.Camera, nameof(SetLighting));
        LastLighting = lighting;
    }

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material)
    {
        Expect(Phase.Camera, nameof(DrawMesh));
        CheckSubMesh(mesh, subMesh);
        _current.MeshDraws++;
        _current.Instances++;
        _current.Triangles += mesh.GetTriangles(subMesh).Length / 3;
    }

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material, in BakedLight light)
    {
        DrawMesh(mesh, subMesh, world, material);
        if (light.Lightmap != null) _current.LightmappedDraws++;
        else if (light.HasProbe) _current.ProbeLitDraws++;
    }

    public void DrawMeshInstanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> worlds, Material material)
    {
        Expect(Phase.Camera, nameof(DrawMeshInstanced));
        CheckSubMesh(mesh, subMesh);
        _current.MeshDraws++;
        _current.InstancedDraws++;
        _current.Instances += worlds.Length;
        _current.Triangles += mesh.GetTriangles(subMesh).Length / 3 * worlds.Length;
    }

    public void DrawGlow(Mesh mesh, int subMesh, in Matrix4x4 world, Color color)
    {
        Expect(Phase.Camera, nameof(DrawGlow));
        CheckSubMesh(mesh, subMesh);
        _current.GlowDraws++;
    }

    public void DrawLine(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor, Material material)
    {
        Expect(Phase.Camera, nameof(DrawLine));
        if (points.Length >= 2) _current.Lines++;
    }

    public void DrawBillboards(ReadOnlySpan<Billboard> billboards, Material material)
    {
        Expect(Phase.Camera, nameof(DrawBillboards));
        _current.Billboards += billboards.Length;
    }

    public void DrawBlobShadow(Vector3 center, Vector3 forward, float width, float length, float opacity)
    {
        Expect(Phase.Camera, nameof(DrawBlobShadow));
        _current.BlobShadows++;
    }

    public void DrawCameraTint(Color color)
    {
        Expect(Phase.Camera, nameof(DrawCameraTint));
        if (color.a > 0f) _current.Tints++;
    }

    public void EndCamera()
    {
        Expect(Phase.Camera, nameof(EndCamera));
        _phase = Phase.Frame;
    }

    public void DrawFullScreenTint(Color color)
    {
        Expect(Phase.Frame, nameof(DrawFullScreenTint));
        if (color.a > 0f) _current.Tints++;
    }

    public void DrawScreenTexture(Texture texture, ScreenRect uv, ScreenRect screen, Color tint)
    {
        Expect(Phase.Frame, nameof(DrawScreenTexture));
        _current.ScreenTextures++;
    }

    public void RequestCapture(string path) => CapturesRequested++;

    /// <summary>Whether it keeps a (pretend) picture of a finished frame to show again; off by default.</summary>
    public bool KeepsPictures { get; set; }

    /// <summary>Frames shown again from the kept picture.</summary>
    public int FramesShownAgain { get; private set; }

    private bool _pictureKept;

    public bool KeepPicture()
    {
        Expect(Phase.Frame, nameof(KeepPicture));
        _pictureKept = KeepsPictures;
        return _pictureKept;
    }

    public bool ShowKeptPicture()
    {
        Expect(Phase.Idle, nameof(ShowKeptPicture));
        if (!_pictureKept) return false;
        LastFrame = new RenderStats { Repeated = true };
        FramesShownAgain++;
        return true;
    }

    public void EndFrame()
    {
        Expect(Phase.Frame, nameof(EndFrame));
        LastFrame = _current;
        FramesRendered++;
        _phase = Phase.Idle;
    }

    public void Dispose() { }

    private void Expect(Phase phase, string call)
    {
        if (_phase != phase)
            throw new InvalidOperationException($"{call} called while {_phase switch { Phase.Idle => "no frame is open", Phase.Frame => "a frame is open but no camera", _ => "a camera is open" }}");
    }

    private static void CheckSubMesh(Mesh mesh, int subMesh)
    {
        if ((uint)subMesh >= (uint)mesh.subMeshCount)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"mesh {mesh.name} has {mesh.subMeshCount} sub-meshes");
    }
}
