/*
 * Turns a pipeline's steps for a frame into begin and end camera pairs on the module's backend.
 * Begin resets the frame state, SetupCameraProperties picks the camera, ExecuteCommandBuffer
 * replays recorded steps, DrawRenderers sends culled renderers through the filtering backend, and
 * Submit finishes. Target, viewport, scissor and pending clear wait in fields and reach the
 * backend when Open starts a run, so a step that changes one of them first ends the current run
 * through Close or Flush. Without a final Submit, an open run would not be ended and a pending
 * clear would not be carried out.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.Pipelines;

/// <summary>
/// What a pipeline draws a frame through: culling, command buffers and draws of renderers, laid over the renderer's
/// cameras. Each run of draws into one target with one camera is one camera of the renderer; a clear asked for and
/// not followed by a draw is carried out by itself.
/// </summary>
public sealed class RenderContext
{
    private readonly RenderModule _module;
    /// <summary>
    /// Keyed by the id the command buffers use. Begin does not empty it, so a picture taken in one
    /// frame is found again in the next.
    /// </summary>
    private readonly Dictionary<int, RenderTexture> _temporaries = new();
    private readonly FilteredBackend _filtered;
    private SceneLighting _lighting;
    private Camera? _camera;
    private RenderTargetIdentifier _target = RenderTargetIdentifier.CameraTarget;
    /// <summary>
    /// In pixels of the current target, while the camera view's own viewport is in fractions; null
    /// means no override.
    /// </summary>
    private ScreenRect? _viewport;
    private ScreenRect? _scissor;
    /// <summary>
    /// The clear waiting for the next Open, which moves it into the camera view and sets this back
    /// to null. A second clear before a draw replaces the first.
    /// </summary>
    private (bool Depth, bool Color, Color Background)? _clear;
    /// <summary>
    /// True between the backend's BeginCamera and EndCamera. Open and Close both test it, so a
    /// repeated call to either does nothing.
    /// </summary>
    private bool _open;

    internal RenderContext(RenderModule module)
    {
        _module = module;
        _filtered = new FilteredBackend(module.Backend);
    }

    public int screenWidth => _module.ScreenWidth;
    public int screenHeight => _module.ScreenHeight;

    /// <summary>The scene-wide shader values, matrices and keywords the command buffers set.</summary>
    public ShaderGlobals globals => _module.globals;

    /// <summary>Draw-runs handed to the renderer this frame, and the command buffers executed.</summary>
    public int cameraRuns { get; private set; }
    public int commandBuffersExecuted { get; private set; }

    /// <summary>The temporary picture under an id, if one was taken.</summary>
    public RenderTexture? GetTemporary(int id) => _temporaries.TryGetValue(id, out var t) ? t : null;

    /// <summary>
    /// The lighting is stored because Open hands it to the backend again for each run. Temporaries
    /// and shader globals are left as they were.
    /// </summary>
    internal void Begin(in SceneLighting lighting)
    {
        _lighting = lighting;
        _camera = null;
        _target = RenderTargetIdentifier.CameraTarget;
        _viewport = null;
        _scissor = null;
        _clear = null;
        _open = false;
        cameraRuns = 0;
        commandBuffersExecuted = 0;
    }

    public bool TryGetCullingParameters(Camera camera, out CullingParameters parameters)
    {
        parameters = default;
        if (camera == null || camera.isDestroyed) return false;
        var view = camera.View;
        // The near plane test is a negated greater-than, so NaN is refused along with zero and
        // negative distances.
        if (!(view.NearClipPlane > 0f) || view.FarClipPlane <= view.NearClipPlane || view.Viewport.width <= 0f || view.Viewport.height <= 0f)
            return false;
        parameters = new CullingParameters { camera = camera, view = view, cullingMask = camera.cullingMask };
        return true;
    }

    public CullingResults Cull(ref CullingParameters parameters)
    {
        var results = new CullingResults();
        _module.Cull(parameters.view, parameters.cullingMask, results.visible);
        return results;
    }

    /// <summary>Makes <paramref name="camera"/> the one later draws are seen through.</summary>
    public void SetupCameraProperties(Camera camera)
    {
        // Ends the run seen through the old camera but keeps a pending clear, which then goes to
        // the new camera's first run.
        Close();
        _camera = camera;
    }

    /// <summary>
    /// Steps that change what Open reads end the run first; matrix, float and keyword steps write
    /// to the globals at once and leave it open. With a camera set, a target step, a clear step and
    /// then DrawRenderers give one run that clears and draws, while a clear followed by a target
    /// step gives an empty run that clears the old target.
    /// </summary>
    public void ExecuteCommandBuffer(CommandBuffer buffer)
    {
        commandBuffersExecuted++;
        foreach (var step in buffer.steps)
        {
            switch (step.op)
            {
                case CommandBuffer.Op.GetTemporary:
                {
                    var d = step.descriptor;
                    // Sizes below 1 are raised, so a request for 0 by 256 gives 1 by 256. An id
                    // asked for again at the same size keeps its picture; another size replaces
                    // it.
                    int w = Math.Max(1, d.width), h = Math.Max(1, d.height);
                    if (!_temporaries.TryGetValue(step.id, out var t) || t.width != w || t.height != h)
                        _temporaries[step.id] = new RenderTexture(w, h) { name = "Temporary " + step.id };
                    break;
                }
                case CommandBuffer.Op.Release:
                    // The picture stays in the dictionary, so a later request for the same id and
                    // size reuses it.
                    break;
                case CommandBuffer.Op.Target:
                    // Has to come before _target changes: the pending clear belongs to the old
                    // target, and Close looks up the old temporary to mark it as rendered.
                    Flush();
                    _target = new RenderTargetIdentifier(step.id, step.a);
                    // The rectangle was measured in the old target's pixels, so it is dropped. The
                    // scissor stays in force.
                    _viewport = null;
                    break;
                case CommandBuffer.Op.Clear:
                    // A clear takes effect at the start of a run, so draws already made must end
                    // theirs first.
                    Close();
                    _clear = (step.a, step.b, step.color);
                    break;
                case CommandBuffer.Op.Matrix: globals.SetMatrix(step.id, step.matrix); break;
                case CommandBuffer.Op.Float: globals.SetFloat(step.id, step.value); break;
                case CommandBuffer.Op.Enable: globals.EnableKeyword(step.text!); break;
                case CommandBuffer.Op.Disable: globals.DisableKeyword(step.text!); break;
                case CommandBuffer.Op.Blit:
                    // The picture is drawn outside a camera run, so the open one has to end. A
                    // pending clear is carried out now, since later it would come after the
                    // picture.
                    Flush();
                    Blit(new RenderTargetIdentifier(step.id, step.a), new RenderTargetIdentifier(step.other, step.b));
                    break;
                case CommandBuffer.Op.Viewport:
                    Close();
                    _viewport = step.rect;
                    break;
                case CommandBuffer.Op.Scissor:
                    // The scissor is sent to the backend when a run opens, so a change needs a new
                    // run.
                    Close();
                    _scissor = step.rect;
                    break;
                case CommandBuffer.Op.NoScissor:
                    Close();
                    _scissor = null;
                    break;
            }
        }
    }

    /// <summary>Draws the culled renderers whose materials the settings take, into the current target.</summary>
    public void DrawRenderers(CullingResults results, ref DrawingSettings drawing, ref FilteringSettings filtering)
    {
        if (_camera == null) throw new InvalidOperationException("set up a camera before drawing renderers");
        // Open stores the view in the filtered backend; reading it before this call could give the
        // view of an earlier run.
        Open();
        _filtered.Set(drawing, filtering);
        var view = _filtered.View;
        foreach (var renderer in results.visible)
        {
            // A renderer may have been destroyed since culling. The mask holds one bit per layer:
            // layer 8 tests 1 << 8, which is 256.
            if (renderer.isDestroyed || (filtering.layerMask & (1 << (renderer.gameObject.layer & 31))) == 0) continue;
            renderer.Render(_filtered, view);
        }
    }

    /// <summary>Carries out what is left of the frame's steps.</summary>
    public void Submit() => Flush();

    private void Flush()
    {
        Close();
        // Without a camera there is no view to open a run with, so the clear stays pending.
        if (_clear == null || _camera == null) return;
        Open();
        Close();
    }

    /// <summary>
    /// Needs _camera to be set, which DrawRenderers and Flush check before calling.
    /// </summary>
    private void Open()
    {
        if (_open) return;
        var view = _camera!.View;
        var target = _target.cameraTarget ? _camera.targetTexture : GetTemporary(_target.id);
        view.TargetTexture = target;
        int width = target?.width ?? _module.ScreenWidth, height = target?.height ?? _module.ScreenHeight;
        view.TargetWidth = width;
        view.TargetHeight = height;
        // Pixels become fractions of the target: a width of 512 in a target 1024 wide gives 0.5.
        // With no override, a temporary is drawn over its whole area and the camera's target keeps
        // the camera's own viewport.
        if (_viewport is { } pixels) view.Viewport = new ScreenRect(pixels.x / width, pixels.y / height, pixels.width / width, pixels.height / height);
        else if (!_target.cameraTarget) view.Viewport = ScreenRect.Unit;
        if (_clear is { } clear)
        {
            // Colour is tested first, so the depth flag matters just when no colour clear was
            // asked for.
            view.ClearFlags = clear.Color ? CameraClearFlags.SolidColor : clear.Depth ? CameraClearFlags.Depth : CameraClearFlags.Nothing;
            view.BackgroundColor = clear.Background;
        }
        else view.ClearFlags = CameraClearFlags.Nothing;
        // Used up here, so that the next run into the same target does not wipe what this one
        // draws.
        _clear = null;
        var backend = _module.Backend;
        backend.BeginCamera(view);
        backend.SetLighting(_lighting);
        if (_scissor is { } scissor) backend.SetScissor(scissor);
        _filtered.View = view;
        _open = true;
        cameraRuns++;
    }

    private void Close()
    {
        if (!_open) return;
        _open = false;
        _module.Backend.EndCamera();
        // Relies on _target still being the one the run was opened with, which is why callers
        // close before changing it.
        target()?.MarkRendered();
        RenderTexture? target() => _target.cameraTarget ? null : GetTemporary(_target.id);
    }

    private void Blit(RenderTargetIdentifier source, RenderTargetIdentifier destination)
    {
        if (source.cameraTarget || GetTemporary(source.id) is not { } picture) return;
        // Draws to the screen alone: a temporary as destination, or a camera with its own target
        // texture, leaves the call without effect.
        if (!destination.cameraTarget || _camera?.targetTexture != null) return;
        var rect = _camera?.rect ?? ScreenRect.Unit;
        int w = _module.ScreenWidth, h = _module.ScreenHeight;
        // The camera's rect is scaled to screen pixels: x 0.5 and width 0.5 on a screen 1920 wide
        // give x 960 and width 960.
        _module.Backend.DrawScreenTexture(picture, ScreenRect.Unit, new ScreenRect(rect.x * w, rect.y * h, rect.width * w, rect.height * h), Color.white);
    }

    /// <summary>Hands the renderer only the draws the settings take, in the override material when they name one.</summary>
    private sealed class FilteredBackend : IRenderBackend
    {
        private readonly IRenderBackend _inner;
        private DrawingSettings? _drawing;
        private FilteringSettings _filtering;

        public FilteredBackend(IRenderBackend inner) => _inner = inner;

        public CameraView View;

        public void Set(DrawingSettings drawing, FilteringSettings filtering)
        {
            _drawing = drawing;
            _filtering = filtering;
        }

        /// <summary>
        /// The filter and settings judge the renderer's own material; the override is swapped in
        /// afterwards and is not tested itself. Null means the draw is skipped.
        /// </summary>
        private Material? Take(Material material)
        {
            if (!_filtering.Takes(material) || _drawing == null || !_drawing.Draws(material)) return null;
            return _drawing.overrideMaterial ?? material;
        }

        private bool Overridden => _drawing?.overrideMaterial != null;

        public int ScreenWidth => _inner.ScreenWidth;
        public int ScreenHeight => _inner.ScreenHeight;
        public float RenderScale { get => _inner.RenderScale; set => _inner.RenderScale = value; }
        public RenderStats LastFrame => _inner.LastFrame;
        public void BeginFrame() => throw new InvalidOperationException("a pipeline's draws run inside the frame");
        public void BeginCamera(in CameraView camera) => throw new InvalidOperationException("a pipeline's draws run inside its camera");
        /// <summary>
        /// Ignored because Open has already given the frame's lighting to the inner backend.
        /// </summary>
        public void SetLighting(in SceneLighting lighting) { }

        public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material)
        {
            if (Take(material) is { } m) _inner.DrawMesh(mesh, subMesh, world, m);
        }

        public void DrawMesh(Mesh mesh, int subMesh, in Matrix4x4 world, Material material, in BakedLight light)
        {
            if (Take(material) is not { } m) return;
            // Baked light is passed on when the settings ask for lightmaps or light probes and no
            // override material is in use; otherwise the mesh is drawn without it.
            if (Overridden || (_drawing!.perObjectData & (PerObjectData.Lightmaps | PerObjectData.LightProbe)) == 0) _inner.DrawMesh(mesh, subMesh, world, m);
            else _inner.DrawMesh(mesh, subMesh, world, m, light);
        }

        public void DrawMeshInstanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> worlds, Material material)
        {
            if (Take(material) is { } m) _inner.DrawMeshInstanced(mesh, subMesh, worlds, m);
        }

        public void DrawLine(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor, Material material)
        {
            // Lines, like billboards and blob shadows, are left out when an override material is
            // set.
            if (!Overridden && Take(material) is { } m) _inner.DrawLine(points, startWidth, endWidth, startColor, endColor, m);
        }

        public void DrawBillboards(ReadOnlySpan<Billboard> billboards, Material material)
        {
            if (!Overridden && Take(material) is { } m) _inner.DrawBillboards(billboards, m);
        }

        public void DrawBlobShadow(Vector3 center, Vector3 forward, float width, float length, float opacity)
        {
            // There is no material to test here, so the queue range decides: a range equal to
            // Opaque skips the shadow.
            if (!Overridden && _filtering.renderQueueRange != RenderQueueRange.Opaque) _inner.DrawBlobShadow(center, forward, width, length, opacity);
        }

        public void EndCamera() => throw new InvalidOperationException("a pipeline's draws run inside its camera");
        public void DrawFullScreenTint(Color color) { }
        public void DrawScreenTexture(Texture texture, ScreenRect uv, ScreenRect screen, Color tint) { }
        public void RequestCapture(string path) => _inner.RequestCapture(path);
        public void EndFrame() => throw new InvalidOperationException("a pipeline's draws run inside the frame");
        /// <summary>
        /// The inner backend came from the module and is not this wrapper's to dispose.
        /// </summary>
        public void Dispose() { }
    }
}
