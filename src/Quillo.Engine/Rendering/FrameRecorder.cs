using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Keeps what one frame handed to the renderer and to the interface (every camera, draw and text, in order) so that
/// the same frame can be drawn again as often as wanted: the renderer measured alone, on a real frame of the game.
/// The meshes, materials and textures are kept by reference, so a frame plays back as they stand when it is played.
/// Wrap the backends with <see cref="Render"/> and <see cref="Interface"/>, set <see cref="Recording"/> for the frame
/// to keep, then <see cref="Play"/>.
/// With <see cref="RepeatsStillFrames"/> every frame is kept and drawn only when it is over: a frame handed exactly the
/// same as the one before (a menu where nothing moves) is not drawn again from scratch, the renderer shows the picture
/// it kept of it.
/// </summary>
public sealed class FrameRecorder
{
    internal enum Kind
    {
        BeginFrame, BeginCamera, Lighting, Mesh, MeshBaked, MeshInstanced, Line, Billboards, BlobShadow, Glow, PrepareGlow, CameraTint, EndCamera, Tint, ScreenTexture,
        EndFrame, UiBegin, UiRect, UiOutline, UiLine, UiTexture, UiTextureTurned, UiSliced, UiFan, UiText, UiClip, UiEnd,
    }

    internal struct Command
    {
        public Kind kind;
        public object? first;
        public object? second;
        public object? third;
        public int a, start, count;
        public bool flag;
        public float f0, f1, f2;
        public Vector4 v0, v1;
        public Color c0, c1;
        public Matrix4x4 matrix;
        // The versions of the mesh or texture and of the material as they were handed over.
        public int version0, version1;
    }

    /// <summary>What one frame handed over, in order.</summary>
    internal sealed class Frame
    {
        public readonly List<Command> commands = new(1024);
        public readonly List<CameraView> views = new(8);
        public readonly List<SceneLighting> lightings = new(8);
        public readonly List<SphericalHarmonicsL2> probes = new(64);
        public readonly List<Matrix4x4> matrices = new(1024);
        public readonly List<Vector3> points = new(1024);
        public readonly List<Billboard> billboards = new(2048);
        public readonly List<Vector2> flat = new(256);
        public readonly List<char> chars = new(4096);
        public int width, height;
        public float renderScale;
        public ScreenEffects effects;
        // Whether a surface drawn moves with the scene's clock (swaying in the wind, shimmering haze).
        public bool followsClock;

        public void Clear()
        {
            commands.Clear();
            views.Clear();
            lightings.Clear();
            probes.Clear();
            matrices.Clear();
            points.Clear();
            billboards.Clear();
            flat.Clear();
            chars.Clear();
            followsClock = false;
        }
    }

    private Frame _frame = new();
    private Frame _before = new();
    private bool _recording;
    private bool _inFrame;
    // The renderer holds a picture of the frame before (it was drawn the same as the one before it).
    private bool _pictureKept;

    internal List<Command> _commands => _frame.commands;
    internal List<CameraView> _views => _frame.views;
    internal List<SceneLighting> _lightings => _frame.lightings;
    internal List<Matrix4x4> _matrices => _frame.matrices;
    internal List<SphericalHarmonicsL2> _probes => _frame.probes;
    internal List<Vector3> _points => _frame.points;
    internal List<Billboard> _billboards => _frame.billboards;
    internal List<Vector2> _flat => _frame.flat;
    internal List<char> _chars => _frame.chars;

    public FrameRecorder(IRenderBackend render, IUiBackend ui)
    {
        Render = new RecordingRenderBackend(this, render);
        Interface = new RecordingUiBackend(this, ui);
    }

    /// <summary>The renderer to hand the render module: it draws as the wrapped one does and keeps what it is given.</summary>
    public IRenderBackend Render { get; }

    /// <summary>The interface backend to hand the interface module, likewise.</summary>
    public IUiBackend Interface { get; }

    /// <summary>Keeps the next whole frame (from its beginning to its end), forgetting the one kept before.</summary>
    public bool Recording
    {
        get => _recording;
        set => _recording = value;
    }

    /// <summary>Whether a whole frame is kept.</summary>
    public bool HasFrame { get; private set; }

    /// <summary>How many calls the kept frame holds.</summary>
    public int Calls => _commands.Count;

    /// <summary>
    /// Keeps every frame and draws it when it is over; one handed over exactly as the one before is shown from the
    /// renderer's picture of it instead of being drawn again (see <see cref="IRenderBackend.KeepPicture"/>).
    /// </summary>
    public bool RepeatsStillFrames { get; set; }

    /// <summary>Frames shown from the kept picture since the recorder was made.</summary>
    public long RepeatedFrames { get; private set; }

    internal bool Keeping => _inFrame;

    // Calls go to the wrapped backends only when the frame is over.
    internal bool Deferring => _inFrame && RepeatsStillFrames;

    internal IRenderBackend InnerRender => ((RecordingRenderBackend)Render).Inner;

    internal void FrameBegun()
    {
        if (!_recording && !RepeatsStillFrames) return;
        if (RepeatsStillFrames) (_frame, _before) = (_before, _frame);
        _frame.Clear();
        var render = InnerRender;
        _frame.width = render.ScreenWidth;
        _frame.height = render.ScreenHeight;
        _frame.renderScale = render.RenderScale;
        _frame.effects = render.Effects;
        HasFrame = false;
        _inFrame = true;
    }

    internal void FrameEnded()
    {
        if (!_inFrame) return;
        _inFrame = false;
        _recording = false;
        HasFrame = true;
        if (!RepeatsStillFrames) return;
        var render = InnerRender;
        var still = SameAsBefore();
        if (still && _pictureKept && render.ShowKeptPicture())
        {
            RepeatedFrames++;
            return;
        }
        // Drawn twice the same, the frame is likely to stay: the renderer keeps a picture of it for the next one.
        _pictureKept = Play(_frame, keepPicture: still);
    }

    internal void NoteMaterial(Material material)
    {
        if (!_frame.followsClock && (material.GetFloat(Material.WindSwayProperty) > 0f || material.IsKeywordEnabled(Material.HeatHazeKeyword)))
            _frame.followsClock = true;
    }

    internal void Add(in Command command) => _commands.Add(command);

    /// <summary>Draws the kept frame once more, from its beginning to its end, through the wrapped backends.</summary>
    public void Play()
    {
        if (!HasFrame) throw new InvalidOperationException("no frame was kept");
        Play(_frame, keepPicture: false);
    }

    // True when the renderer kept a picture of the frame as it asked.
    private bool Play(Frame frame, bool keepPicture)
    {
        var render = InnerRender;
        var ui = ((RecordingUiBackend)Interface).Inner;
        var kept = false;
        foreach (var c in frame.commands)
        {
            switch (c.kind)
            {
                case Kind.BeginFrame: render.BeginFrame(); break;
                case Kind.BeginCamera: render.BeginCamera(frame.views[c.a]); break;
                case Kind.Lighting: render.SetLighting(frame.lightings[c.a]); break;
                case Kind.Mesh: render.DrawMesh((Mesh)c.first!, c.a, c.matrix, (Material)c.second!); break;
                case Kind.MeshBaked:
                {
                    var light = new BakedLight
                    {
                        Lightmap = (Texture?)c.third, LightmapScaleOffset = c.v0, LightmapUsesUv2 = c.flag, HasProbe = c.count > 0,
                        Probe = c.count > 0 ? frame.probes[c.start] : default,
                    };
                    render.DrawMesh((Mesh)c.first!, c.a, c.matrix, (Material)c.second!, light);
                    break;
                }
                case Kind.MeshInstanced:
                    render.DrawMeshInstanced((Mesh)c.first!, c.a, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.matrices).Slice(c.start, c.count), (Material)c.second!);
                    break;
                case Kind.Line:
                    render.DrawLine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.points).Slice(c.start, c.count), c.f0, c.f1, c.c0, c.c1, (Material)c.second!);
                    break;
                case Kind.Billboards:
                    render.DrawBillboards(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.billboards).Slice(c.start, c.count), (Material)c.second!);
                    break;
                case Kind.BlobShadow:
                    render.DrawBlobShadow(new Vector3(c.v0.X, c.v0.Y, c.v0.Z), new Vector3(c.v1.X, c.v1.Y, c.v1.Z), c.f0, c.f1, c.f2);
                    break;
                case Kind.Glow: render.DrawGlow((Mesh)c.first!, c.a, c.matrix, c.c0); break;
                case Kind.PrepareGlow: render.PrepareGlow(); break;
                case Kind.CameraTint: render.DrawCameraTint(c.c0); break;
                case Kind.EndCamera: render.EndCamera(); break;
                case Kind.Tint: render.DrawFullScreenTint(c.c0); break;
                case Kind.ScreenTexture:
                    render.DrawScreenTexture((Texture)c.first!, new ScreenRect(c.v0.X, c.v0.Y, c.v0.Z, c.v0.W), new ScreenRect(c.v1.X, c.v1.Y, c.v1.Z, c.v1.W), c.c0);
                    break;
                case Kind.EndFrame:
                    if (keepPicture) kept = render.KeepPicture();
                    render.EndFrame();
                    break;
                case Kind.UiBegin: ui.Begin(); break;
                case Kind.UiRect: ui.DrawRect(ToRect(c.v0), c.f0, c.c0); break;
                case Kind.UiOutline: ui.DrawOutline(ToRect(c.v0), c.f0, c.f1, c.c0); break;
                case Kind.UiLine: ui.DrawLine(new Vector2(c.v0.X, c.v0.Y), new Vector2(c.v0.Z, c.v0.W), c.f0, c.c0); break;
                case Kind.UiTexture: ui.DrawTexture((Texture)c.first!, ToRect(c.v1), ToRect(c.v0), c.c0); break;
                case Kind.UiTextureTurned: ui.DrawTexture((Texture)c.first!, ToRect(c.v1), ToRect(c.v0), c.c0, c.f0); break;
                case Kind.UiSliced:
                    ui.DrawSliced((Texture)c.first!, ToRect(c.v1), new Vector4(c.matrix.M11, c.matrix.M12, c.matrix.M13, c.matrix.M14), c.f0, ToRect(c.v0), c.c0);
                    break;
                case Kind.UiFan:
                {
                    var flat = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.flat);
                    ui.DrawFan(flat.Slice(c.start, c.count), flat.Slice(c.start + c.count, c.count), (Texture?)c.first, c.c0);
                    break;
                }
                case Kind.UiText:
                    ui.DrawText(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.chars).Slice(c.start, c.count), (Font)c.first!,
                        new Vector2(c.v0.X, c.v0.Y), c.f0, c.c0, c.flag);
                    break;
                case Kind.UiClip: ui.SetClip(c.flag, ToRect(c.v0)); break;
                case Kind.UiEnd: ui.End(); break;
            }
        }
        return kept;
    }

    // A render texture changes only when a camera draws into it, and that camera's draws are part of the frame too.
    internal static int VersionOf(Texture? texture) => texture is null or RenderTexture ? 0 : texture.Version;

    internal static Vector4 Of(Rect r) => new(r.x, r.y, r.width, r.height);

    internal static Vector4 Of(ScreenRect r) => new(r.x, r.y, r.width, r.height);

    private static Rect ToRect(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    // Whether this frame hands over exactly what the one before did, the meshes, materials and textures unchanged.
    private bool SameAsBefore()
    {
        var a = _frame;
        var b = _before;
        if (a.width != b.width || a.height != b.height || a.renderScale != b.renderScale || !Same(a.effects, b.effects)
            || a.commands.Count != b.commands.Count || a.views.Count != b.views.Count || a.lightings.Count != b.lightings.Count
            || a.matrices.Count != b.matrices.Count || a.probes.Count != b.probes.Count || a.points.Count != b.points.Count || a.billboards.Count != b.billboards.Count
            || a.flat.Count != b.flat.Count || a.chars.Count != b.chars.Count)
            return false;
        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(a.commands);
        var others = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b.commands);
        for (var i = 0; i < commands.Length; i++)
            if (!Same(commands[i], others[i])) return false;
        for (var i = 0; i < a.views.Count; i++)
            if (!Same(a.views[i], b.views[i])) return false;
        for (var i = 0; i < a.lightings.Count; i++)
            if (!Same(a.lightings[i], b.lightings[i], a.followsClock || b.followsClock)) return false;
        for (var i = 0; i < a.probes.Count; i++)
            if (!a.probes[i].Equals(b.probes[i])) return false;
        return Equal(a.matrices, b.matrices) && Equal(a.points, b.points) && Equal(a.billboards, b.billboards) && Equal(a.flat, b.flat)
               && Equal(a.chars, b.chars);
    }

    private static bool Equal<T>(List<T> a, List<T> b) where T : struct =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(a))
            .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b)));

    private static bool Same(in Command a, in Command b) =>
        a.kind == b.kind && ReferenceEquals(a.first, b.first) && ReferenceEquals(a.second, b.second) && ReferenceEquals(a.third, b.third) && a.a == b.a && a.start == b.start
        && a.count == b.count && a.flag == b.flag && a.f0 == b.f0 && a.f1 == b.f1 && a.f2 == b.f2 && a.v0 == b.v0 && a.v1 == b.v1
        && a.c0 == b.c0 && a.c1 == b.c1 && a.matrix == b.matrix && a.version0 == b.version0 && a.version1 == b.version1;

    private static bool Same(in CameraView a, in CameraView b) =>
        a.Position == b.Position && a.Rotation == b.Rotation && a.FieldOfView == b.FieldOfView && a.NearClipPlane == b.NearClipPlane
        && a.FarClipPlane == b.FarClipPlane && a.Orthographic == b.Orthographic && a.OrthographicSize == b.OrthographicSize
        && a.Viewport == b.Viewport && a.TargetWidth == b.TargetWidth && a.TargetHeight == b.TargetHeight
        && ReferenceEquals(a.TargetTexture, b.TargetTexture) && a.ClearFlags == b.ClearFlags && a.BackgroundColor == b.BackgroundColor;

    // The scene's clock changes every frame; it changes the picture only where a surface drawn follows it.
    private static bool Same(in SceneLighting a, in SceneLighting b, bool clock) =>
        a.SunDirection == b.SunDirection && a.SunColor == b.SunColor && a.SunIntensity == b.SunIntensity && a.AmbientColor == b.AmbientColor
        && a.FogMode == b.FogMode && a.FogColor == b.FogColor && a.FogStart == b.FogStart && a.FogEnd == b.FogEnd
        && a.FogDensity == b.FogDensity && a.ShadowStrength == b.ShadowStrength && a.Wind == b.Wind && a.FoliageWaveSize == b.FoliageWaveSize
        && a.HeightFog == b.HeightFog && a.Inception == b.Inception && (!clock || a.Time == b.Time);

    private static bool Same(in ScreenEffects a, in ScreenEffects b) =>
        a.bloom == b.bloom && a.bloomThreshold == b.bloomThreshold && a.aberration == b.aberration && a.saturation == b.saturation
        && a.vignette == b.vignette && a.blur == b.blur && a.distortion == b.distortion;
}
