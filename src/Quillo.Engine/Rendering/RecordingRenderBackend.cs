/*
 * Stands in front of the wrapped renderer and handles each drawing call in two independent steps:
 * while the recorder is Keeping, the call is stored as a command, and unless the recorder is
 * Deferring, it is passed on to Inner at once. Arguments that vary in size or do not fit a command
 * go to the recorder's side lists, and the command holds their index. BeginFrame and EndFrame tell
 * the recorder where a frame starts and stops. Screen size, settings, Prepare, captures,
 * SceneClosed and Dispose go straight to Inner and leave no command.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Draws through the renderer it wraps and, while its <see cref="FrameRecorder"/> records, keeps each call; while it
/// repeats still frames, the calls reach the renderer only once the frame is over.
/// </summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly FrameRecorder _recorder;

    internal RecordingRenderBackend(FrameRecorder recorder, IRenderBackend inner)
    {
        _recorder = recorder;
        Inner = inner;
    }

    /// <summary>The renderer that draws.</summary>
    public IRenderBackend Inner { get; }

    public int ScreenWidth => Inner.ScreenWidth;
    public int ScreenHeight => Inner.ScreenHeight;

    public float RenderScale { get => Inner.RenderScale; set => Inner.RenderScale = value; }

    /// <summary>
    /// RenderModule.Render sets this before it calls BeginFrame, so the value reaches Inner ahead
    /// of the frame even when that frame's draws are held back.
    /// </summary>
    public ScreenEffects Effects { get => Inner.Effects; set => Inner.Effects = value; }

    public RenderStats LastFrame => Inner.LastFrame;

    public void BeginFrame()
    {
        // Must come first: Keeping and Deferring are read right after it, so whatever the recorder
        // settles here already holds for the frame's first command.
        _recorder.FrameBegun();
        Keep(FrameRecorder.Kind.BeginFrame);
        if (!_recorder.Deferring) Inner.BeginFrame();
    }

    /// <summary>
    /// Passed on even while Deferring, so the mesh reaches Inner before the held-back draws that
    /// use it.
    /// </summary>
    public void Prepare(Mesh mesh) => Inner.Prepare(mesh);

    public void Prepare(Texture texture) => Inner.Prepare(texture);

    public void BeginCamera(in CameraView camera)
    {
        if (_recorder.Keeping)
        {
            // The index is read before the view is added: with two views stored, a is 2 and the
            // view lands in slot 2. Swapping the two statements would leave the command pointing
            // one past its view.
            _recorder.Add(new FrameRecorder.Command { kind = FrameRecorder.Kind.BeginCamera, a = _recorder._views.Count });
            _recorder._views.Add(camera);
        }
        if (!_recorder.Deferring) Inner.BeginCamera(camera);
    }

    public void SetLighting(in SceneLighting lighting)
    {
        if (_recorder.Keeping)
        {
            _recorder.Add(new FrameRecorder.Command { kind = FrameRecorder.Kind.Lighting, a = _recorder._lightings.Count });
            _recorder._lightings.Add(lighting);
        }
        if (!_recorder.Deferring) Inner.SetLighting(lighting);
    }

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material)
    {
        // The versions are taken at the moment of the call, so a mesh or material whose content
        // changed can be told from the same object unchanged.
        if (_recorder.Keeping)
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.Mesh, first = mesh, second = material, a = subMesh, matrix = world,
                version0 = mesh.Version, version1 = Version(material),
            });
        if (!_recorder.Deferring) Inner.DrawMesh(mesh, subMesh, world, material);
    }

    // Not kept: a frame held back until its end (repeating still frames) draws unclipped.
    public void SetScissor(ScreenRect pixels)
    {
        if (!_recorder.Deferring) Inner.SetScissor(pixels);
    }

    public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material, in BakedLight light)
    {
        if (_recorder.Keeping)
        {
            // A start of 0 is ambiguous alone, so count decides: start 0 with count 1 is the first
            // stored probe, start 0 with count 0 means the draw has none.
            var probe = light.HasProbe ? _recorder._probes.Count : 0;
            if (light.HasProbe) _recorder._probes.Add(light.Probe);
            // Both version fields are taken by the mesh and the material, so the lightmap's
            // version travels in the first component of c0, which is not a colour for this kind.
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.MeshBaked, first = mesh, second = material, third = light.Lightmap, a = subMesh, matrix = world,
                v0 = light.LightmapScaleOffset, flag = light.LightmapUsesUv2, start = probe, count = light.HasProbe ? 1 : 0,
                version0 = mesh.Version, version1 = Version(material), c0 = new Mathematics.Color(FrameRecorder.VersionOf(light.Lightmap), 0f, 0f, 0f),
            });
        }
        if (!_recorder.Deferring) Inner.DrawMesh(mesh, subMesh, world, material, light);
    }

    public void DrawMeshInstanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> worlds, Material material)
    {
        if (_recorder.Keeping)
        {
            // The start is taken before the matrices are appended: with 10 stored and 3 worlds,
            // start is 10, count is 3 and the run fills slots 10 to 12. An empty span still leaves
            // a command, with count 0.
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.MeshInstanced, first = mesh, second = material, a = subMesh, start = _recorder._matrices.Count, count = worlds.Length,
                version0 = mesh.Version, version1 = Version(material),
            });
            // A span cannot be held in a field of the recorder, so the matrices are copied out
            // before the call returns.
            foreach (var w in worlds) _recorder._matrices.Add(w);
        }
        if (!_recorder.Deferring) Inner.DrawMeshInstanced(mesh, subMesh, worlds, material);
    }

    public void DrawLine(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor, Material material)
    {
        if (_recorder.Keeping)
        {
            // A line has no mesh, so only version1 is filled; the points follow the same start and
            // count scheme as instanced matrices.
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.Line, second = material, start = _recorder._points.Count, count = points.Length,
                f0 = startWidth, f1 = endWidth, c0 = startColor, c1 = endColor, version1 = Version(material),
            });
            foreach (var p in points) _recorder._points.Add(p);
        }
        if (!_recorder.Deferring) Inner.DrawLine(points, startWidth, endWidth, startColor, endColor, material);
    }

    public void DrawBillboards(ReadOnlySpan<Billboard> billboards, Material material)
    {
        if (_recorder.Keeping)
        {
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.Billboards, second = material, start = _recorder._billboards.Count, count = billboards.Length,
                version1 = Version(material),
            });
            foreach (var b in billboards) _recorder._billboards.Add(b);
        }
        if (!_recorder.Deferring) Inner.DrawBillboards(billboards, material);
    }

    public void DrawGlow(Mesh mesh, int subMesh, in Matrix4x4 world, Color color)
    {
        if (_recorder.Keeping)
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.Glow, first = mesh, a = subMesh, matrix = world, c0 = color, version0 = mesh.Version,
            });
        if (!_recorder.Deferring) Inner.DrawGlow(mesh, subMesh, world, color);
    }

    public void PrepareGlow()
    {
        Keep(FrameRecorder.Kind.PrepareGlow);
        if (!_recorder.Deferring) Inner.PrepareGlow();
    }

    public void DrawBlobShadow(Vector3 center, Vector3 forward, float width, float length, float opacity)
    {
        // The vectors are widened with a zero fourth component only to fit the command's shared
        // Vector4 fields.
        if (_recorder.Keeping)
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.BlobShadow, v0 = new Vector4(center, 0f), v1 = new Vector4(forward, 0f), f0 = width, f1 = length, f2 = opacity,
            });
        if (!_recorder.Deferring) Inner.DrawBlobShadow(center, forward, width, length, opacity);
    }

    public void DrawCameraTint(Color color)
    {
        if (_recorder.Keeping) _recorder.Add(new FrameRecorder.Command { kind = FrameRecorder.Kind.CameraTint, c0 = color });
        if (!_recorder.Deferring) Inner.DrawCameraTint(color);
    }

    public void EndCamera()
    {
        Keep(FrameRecorder.Kind.EndCamera);
        if (!_recorder.Deferring) Inner.EndCamera();
    }

    public void DrawFullScreenTint(Color color)
    {
        if (_recorder.Keeping) _recorder.Add(new FrameRecorder.Command { kind = FrameRecorder.Kind.Tint, c0 = color });
        if (!_recorder.Deferring) Inner.DrawFullScreenTint(color);
    }

    public void DrawScreenTexture(Texture texture, ScreenRect uv, ScreenRect screen, Color tint)
    {
        // No material is involved, so the texture's own version is stored and Version, with its
        // note to the recorder, is not called.
        if (_recorder.Keeping)
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.ScreenTexture, first = texture, v0 = FrameRecorder.Of(uv), v1 = FrameRecorder.Of(screen), c0 = tint,
                version0 = FrameRecorder.VersionOf(texture),
            });
        if (!_recorder.Deferring) Inner.DrawScreenTexture(texture, uv, screen, tint);
    }

    public void RequestCapture(string path) => Inner.RequestCapture(path);

    public void EndFrame()
    {
        // The closing command is stored and Inner has ended its frame, unless deferring, before
        // FrameEnded runs, so the recorder is told only once the command list is complete.
        Keep(FrameRecorder.Kind.EndFrame);
        if (!_recorder.Deferring) Inner.EndFrame();
        _recorder.FrameEnded();
    }

    public void SceneClosed() => Inner.SceneClosed();

    public void Dispose() => Inner.Dispose();

    // A material's own version and its texture's: a texture drawn into changes the picture too.
    private int Version(Material material)
    {
        // Callers reach this only while Keeping, so the recorder is told of exactly the materials
        // that kept commands use.
        _recorder.NoteMaterial(material);
        // Material version 2 with texture version 5 gives 2 * 31 + 5 = 67; a step in either one
        // alone changes the sum.
        return material.Version * 31 + FrameRecorder.VersionOf(material.mainTexture);
    }

    /// <summary>
    /// For calls without arguments; it tests Keeping itself, so callers need not.
    /// </summary>
    private void Keep(FrameRecorder.Kind kind)
    {
        if (_recorder.Keeping) _recorder.Add(new FrameRecorder.Command { kind = kind });
    }
}
