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
/// </summary>
public sealed class FrameRecorder
{
    internal enum Kind
    {
        BeginFrame, BeginCamera, Lighting, Mesh, MeshInstanced, Line, Billboards, BlobShadow, EndCamera, Tint, ScreenTexture,
        EndFrame, UiBegin, UiRect, UiOutline, UiLine, UiTexture, UiTextureTurned, UiSliced, UiFan, UiText, UiClip, UiEnd,
    }

    internal struct Command
    {
        public Kind kind;
        public object? first;
        public object? second;
        public int a, start, count;
        public bool flag;
        public float f0, f1, f2;
        public Vector4 v0, v1;
        public Color c0, c1;
        public Matrix4x4 matrix;
    }

    internal readonly List<Command> _commands = new();
    internal readonly List<CameraView> _views = new();
    internal readonly List<SceneLighting> _lightings = new();
    internal readonly List<Matrix4x4> _matrices = new();
    internal readonly List<Vector3> _points = new();
    internal readonly List<Billboard> _billboards = new();
    internal readonly List<Vector2> _flat = new();
    internal readonly List<char> _chars = new();
    private bool _recording;
    private bool _inFrame;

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

    internal bool Keeping => _recording && _inFrame;

    internal void FrameBegun()
    {
        if (!_recording) return;
        _commands.Clear();
        _views.Clear();
        _lightings.Clear();
        _matrices.Clear();
        _points.Clear();
        _billboards.Clear();
        _flat.Clear();
        _chars.Clear();
        HasFrame = false;
        _inFrame = true;
    }

    internal void FrameEnded()
    {
        if (!_inFrame) return;
        _inFrame = false;
        _recording = false;
        HasFrame = true;
    }

    internal void Add(in Command command) => _commands.Add(command);

    /// <summary>Draws the kept frame once more, from its beginning to its end, through the wrapped backends.</summary>
    public void Play()
    {
        if (!HasFrame) throw new InvalidOperationException("no frame was kept");
        var render = ((RecordingRenderBackend)Render).Inner;
        var ui = ((RecordingUiBackend)Interface).Inner;
        foreach (var c in _commands)
        {
            switch (c.kind)
            {
                case Kind.BeginFrame: render.BeginFrame(); break;
                case Kind.BeginCamera: render.BeginCamera(_views[c.a]); break;
                case Kind.Lighting: render.SetLighting(_lightings[c.a]); break;
                case Kind.Mesh: render.DrawMesh((Mesh)c.first!, c.a, c.matrix, (Material)c.second!); break;
                case Kind.MeshInstanced:
                    render.DrawMeshInstanced((Mesh)c.first!, c.a, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_matrices).Slice(c.start, c.count), (Material)c.second!);
                    break;
                case Kind.Line:
                    render.DrawLine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(c.start, c.count), c.f0, c.f1, c.c0, c.c1, (Material)c.second!);
                    break;
                case Kind.Billboards:
                    render.DrawBillboards(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_billboards).Slice(c.start, c.count), (Material)c.second!);
                    break;
                case Kind.BlobShadow:
                    render.DrawBlobShadow(new Vector3(c.v0.X, c.v0.Y, c.v0.Z), new Vector3(c.v1.X, c.v1.Y, c.v1.Z), c.f0, c.f1, c.f2);
                    break;
                case Kind.EndCamera: render.EndCamera(); break;
                case Kind.Tint: render.DrawFullScreenTint(c.c0); break;
                case Kind.ScreenTexture:
                    render.DrawScreenTexture((Texture)c.first!, new ScreenRect(c.v0.X, c.v0.Y, c.v0.Z, c.v0.W), new ScreenRect(c.v1.X, c.v1.Y, c.v1.Z, c.v1.W), c.c0);
                    break;
                case Kind.EndFrame: render.EndFrame(); break;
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
                    var flat = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_flat);
                    ui.DrawFan(flat.Slice(c.start, c.count), flat.Slice(c.start + c.count, c.count), (Texture?)c.first, c.c0);
                    break;
                }
                case Kind.UiText:
                    ui.DrawText(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_chars).Slice(c.start, c.count), (Font)c.first!,
                        new Vector2(c.v0.X, c.v0.Y), c.f0, c.c0, c.flag);
                    break;
                case Kind.UiClip: ui.SetClip(c.flag, ToRect(c.v0)); break;
                case Kind.UiEnd: ui.End(); break;
            }
        }
    }

    internal static Vector4 Of(Rect r) => new(r.x, r.y, r.width, r.height);

    internal static Vector4 Of(ScreenRect r) => new(r.x, r.y, r.width, r.height);

    private static Rect ToRect(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
