using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Engine.Rendering;

/// <summary>
/// The renderer's turn in the frame. In Animate it steps particle systems and trails; in Render it draws every
/// enabled camera in depth order — for each, the enabled renderers whose layer the camera sees and whose bounds
/// are in view — then the passes its render features queue over that camera's picture; the frame is presented in EndFrame, so modules added after this one
/// can draw their interface on top in their own Render. Lists and sorting are in place: nothing is allocated per
/// frame. Add the module before the scene is built: components find it when they are enabled.
/// </summary>
public sealed class RenderModule : IEngineModule
{
    internal const int DefaultWidth = 1280;
    internal const int DefaultHeight = 720;

    private readonly List<Renderer> _renderers = [];
    // Renderers that joined since the last frame was drawn: their meshes go to the device before any camera draws.
    private readonly List<Renderer> _joined = [];
    // Renderers switched off for now that play will show later (a pooled copy, a board that comes up mid-race): what
    // they draw goes to the device with the next frame drawn, so their first show uploads nothing.
    private readonly List<Renderer> _toMakeReady = [];
    private readonly List<Renderer> _found = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<LODGroup> _lodGroups = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<CameraShot> _shots = [];
    private bool _frameOpen;
    // Counts the render passes, so that a renderer can tell whether any camera of the latest pass drew it.
    internal int _pass;
    private float _clock;

    public RenderModule(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; }

    public RenderEnvironment environment { get; } = new();

    /// <summary>The scene-wide shader values (wind, ground fog); see <see cref="Shader"/>.</summary>
    public ShaderGlobals globals { get; } = new();

    /// <summary>
    /// The colour filter the scene's looks ask for over the 3D picture (alpha: its opacity; 0 for none). The render
    /// module does not draw it itself: a render feature's pass does, over each camera's picture (see <see cref="features"/>).
    /// </summary>
    public Color screenTint { get; set; } = Color.clear;

    /// <summary>The render features: for every camera drawn, each may queue passes over its picture.</summary>
    public List<IRenderFeature> features { get; } = new();

    private readonly CameraPasses _passes = new();

    /// <summary>What is done to the 3D picture before the interface is drawn; handed to the backend every frame.</summary>
    public ScreenEffects screenEffects { get; set; } = ScreenEffects.None;

    /// <summary>The glow chain a camera's image effect asks for (off when its intensity is 0); added to <see cref="screenEffects"/>.</summary>
    public BloomChain cameraBloom { get; set; }

    public int ScreenWidth => Backend.ScreenWidth;
    public int ScreenHeight => Backend.ScreenHeight;

    /// <summary>
    /// Scales how big level-of-detail groups take objects to look: above 1 the detailed levels reach further out,
    /// below 1 the simpler ones come nearer. Never below 0.01.
    /// </summary>
    public float lodBias { get; set => field = MathF.Max(0.01f, value); } = 1f;

    public int LodGroupCount => _lodGroups.Count;

    /// <summary>
    /// Whether a perspective camera leaves out still renderers wholly beyond a linear fog's end whose every material
    /// takes the fog: they would be drawn in nothing but the fog's colour.
    /// </summary>
    public bool cullBeyondFog { get; set; } = true;

    /// <summary>What the last frame submitted.</summary>
    public RenderStats LastFrame => Backend.LastFrame;

    public int RendererCount => _renderers.Count;
    public int CameraCount => _cameras.Count;

    internal Camera? MainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in _cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag)) return camera;
                if (fallback == null && camera.targetTexture == null) fallback = camera;
            }
            return fallback;
        }
    }

    /// <summary>Saves the next finished frame as a PNG file.</summary>
    public void RequestCapture(string path) => Backend.RequestCapture(path);

    public void Animate(float deltaTime, float unscaledDeltaTime)
    {
        _clock += deltaTime;
        foreach (var system in _particles) system.Simulate(deltaTime, system.transform.localToWorldMatrix);
        foreach (var trail in _trails) trail.Update(trail.transform.position, _clock);
    }

    // The baked light installed for a scene, and that scene: dropped once another scene is the active one.
    private SceneBakedLight? _baked;
    private Scenes.Scene? _bakedScene;

    /// <summary>The baked light of the frame being drawn: the installed scene's, while it is loaded and holds any.</summary>
    internal SceneBakedLight? FrameBakedLight { get; private set; }

    /// <summary>The baked light of <paramref name="scene"/>, made empty when another scene installed the last one.</summary>
    internal SceneBakedLight BakedLightFor(Scenes.Scene scene)
    {
        if (_baked == null || !ReferenceEquals(_bakedScene, scene))
        {
            _baked = new SceneBakedLight();
            _bakedScene = scene;
        }
        return _baked;
    }

    private SceneBakedLight? LiveBakedLight()
    {
        if (_baked == null || _bakedScene is not { isLoaded: true }) return null;
        return _baked.lightmaps.Length > 0 || _baked.lightProbes is { Version: > 0 } ? _baked : null;
    }

    /// <summary>A renderer of the game's own that draws the cameras in place of this module's own drawing; null for none.</summary>
    public Pipelines.IRenderPipeline? pipeline { get; set; }

    private Pipelines.RenderContext? _context;

    /// <summary>The renderers a camera with <paramref name="mask"/> finds in view, by layer, level of detail and bounds.</summary>
    internal void Cull(in CameraView view, int mask, List<Renderer> into)
    {
        into.Clear();
        foreach (var group in _lodGroups) group.Choose(view, lodBias);
        foreach (var renderer in _renderers)
        {
            if ((mask & (1 << (renderer.gameObject.layer & 31))) == 0) continue;
            if (renderer._lodGroup is { _module: not null } group && !group.Shows(renderer)) continue;
            var visible = view.IsVisible(renderer.bounds);
            renderer.isVisible = visible;
            if (!visible) continue;
            renderer._seenInPass = _pass;
            into.Add(renderer);
        }
    }

    public void Render()
    {
        FrameBakedLight = LiveBakedLight();
        var effects = screenEffects;
        if (cameraBloom.On) effects.chain = cameraBloom;
        Backend.Effects = effects;
        Backend.BeginFrame();
        _frameOpen = true;
        _pass++;
        PrepareJoined();
        SortCamerasByDepth();
        var sun = Sun();
        var lighting = environment.ToLighting(sun);
        lighting.Wind = globals.GetVector(ShaderGlobals.Wind);
        lighting.FoliageWaveSize = globals.GetFloat(ShaderGlobals.FoliageWaveSize);
        lighting.HeightFog = globals.GetVector(ShaderGlobals.HeightFog);
        lighting.Inception = globals.GetVector(ShaderGlobals.ChangeInception);
        lighting.Time = _clock;
        if (pipeline != null)
        {
            _context ??= new Pipelines.RenderContext(this);
            _context.Begin(lighting);
            pipeline.Render(_context, _cameras);
            _context.Submit();
            Backend.DrawFullScreenTint(Color.clear);
            return;
        }
        foreach (var camera in _cameras)
        {
            if (camera.drawEveryFrames > 1 && camera.targetTexture != null && _pass % camera.drawEveryFrames != 0) continue;
            var view = camera.View;
            Backend.BeginCamera(view);
            Backend.SetLighting(lighting);
            var mask = camera.cullingMask;
            var layerCull = camera.layerCullDistances;
            var fogEnd = cullBeyondFog && !view.Orthographic && lighting.FogMode == FogMode.Linear ? lighting.FogEnd : float.PositiveInfinity;
            foreach (var group in _lodGroups) group.Choose(view, lodBias);
            foreach (var renderer in _renderers)
            {
                var layer = renderer.gameObject.layer & 31;
                if ((mask & (1 << layer)) == 0) continue;
                // A level of a group other than the one this camera takes is not drawn (a disabled group hides none).
                if (renderer._lodGroup is { _module: not null } group && !group.Shows(renderer))
                {
                    renderer.isVisible = false;
                    continue;
                }
                var bounds = renderer.bounds;
                // Past its layer's reach, however far the far plane lies.
                if (layerCull is not null && layer < layerCull.Length && layerCull[layer] is > 0f and var reach
                    && DistanceSquared(bounds, view.Position) > reach * reach)
                {
                    renderer.isVisible = false;
                    continue;
                }
                // A still surface wholly past the fog's end would be drawn in nothing but the fog's colour.
                if (fogEnd < float.PositiveInfinity && renderer.gameObject.isStatic && renderer.Fogged
                    && DistanceSquared(bounds, view.Position) > fogEnd * fogEnd)
                {
                    renderer.isVisible = false;
                    continue;
                }
                var visible = view.IsVisible(bounds);
                renderer.isVisible = visible;
                if (!visible) continue;
                renderer._seenInPass = _pass;
                renderer.Render(Backend, view);
            }
            if (camera.glowBuffer is { } glows)
            {
                Backend.PrepareGlow();
                glows.Submit(Backend);
            }
            RunFeatures(camera, view);
            Backend.EndCamera();
        }
        // The 3D picture is finished here, before the interface is drawn over it (the colour filter went over each
        // camera's picture): the full-screen layer stays empty.
        Backend.DrawFullScreenTint(Color.clear);
    }

    private void RunFeatures(Camera camera, in CameraView view)
    {
        if (features.Count == 0) return;
        _passes.Begin(view, camera.postProcessing, screenTint);
        foreach (var feature in features) feature.AddRenderPasses(_passes);
        foreach (var pass in _passes.Queued) pass.Execute(_passes, Backend);
    }

    // The one queue of passes, reused for every camera.
    private sealed class CameraPasses : ICameraRenderer
    {
        public readonly List<IRenderPass> Queued = new();

        public CameraView camera { get; private set; }
        public RenderTexture? cameraColorTarget => camera.TargetTexture;
        public bool postProcessing { get; private set; }
        public Color filterColor { get; private set; }

        public void Begin(in CameraView view, bool post, Color filter)
        {
            camera = view;
            postProcessing = post;
            filterColor = filter;
            Queued.Clear();
        }

        public void EnqueuePass(IRenderPass pass) => Queued.Add(pass);
    }

    // Everything a loading scene builds is made ready in its own frame, not one mesh at a time as each comes into
    // view in the middle of a race.
    private void PrepareJoined()
    {
        for (var i = 0; i < _toMakeReady.Count; i++)
        {
            var renderer = _toMakeReady[i];
            if (!renderer.isDestroyed) renderer.Prepare(Backend);
        }
        _toMakeReady.Clear();
        for (var i = 0; i < _joined.Count; i++)
        {
            var renderer = _joined[i];
            if (renderer._slot >= 0) renderer.Prepare(Backend);
        }
        _joined.Clear();
    }

    public void EndFrame()
    {
        if (!_frameOpen) return;
        _frameOpen = false;
        Backend.EndFrame();
    }

    public void Shutdown() => Backend.Dispose();

    /// <summary>A scene was unloaded: the backend lets go of what only it drew (see <see cref="IRenderBackend.SceneClosed"/>).</summary>
    internal void SceneClosed() => Backend.SceneClosed();

    internal static RenderModule? Of(SceneObject owner) => owner._engine.GetModule<RenderModule>();

    /// <summary>
    /// Makes ready with the next frame drawn what every renderer under <paramref name="root"/> draws, those switched
    /// off included: for objects made now and shown later (a pooled copy, a board that comes up mid-race), whose first
    /// show would otherwise send their meshes and textures to the device in the middle of play.
    /// </summary>
    public static void MakeReady(SceneObject root)
    {
        if (Of(root) is not { } module) return;
        root.GetComponentsInChildren(module._found, includeInactive: true);
        module._toMakeReady.AddRange(module._found);
        module._found.Clear();
    }

    /// <summary>The renderers under <paramref name="root"/>, those switched off included, and of them the particle systems and trails.</summary>
    public static (int Renderers, int Particles, int Trails) CountRenderers(SceneObject root)
    {
        if (Of(root) is not { } module) return (0, 0, 0);
        root.GetComponentsInChildren(module._found, includeInactive: true);
        var (particles, trails) = (0, 0);
        foreach (var renderer in module._found)
        {
            if (renderer is ParticleSystem) particles++;
            else if (renderer is TrailRenderer) trails++;
        }
        var renderers = module._found.Count;
        module._found.Clear();
        return (renderers, particles, trails);
    }

    /// <summary>
    /// Room in the drawing lists for <paramref name="renderers"/> more renderers than are drawn now (of them
    /// <paramref name="particles"/> particle systems and <paramref name="trails"/> trails) joining at once: what a scene
    /// made switched off to show later (a pool's copies) then joins without a list growing in the middle of play.
    /// </summary>
    public static void MakeRoom(SceneObject inScene, int renderers, int particles, int trails)
    {
        if (Of(inScene) is not { } module) return;
        module._renderers.EnsureCapacity(module._renderers.Count + renderers);
        module._joined.EnsureCapacity(module._joined.Count + renderers);
        module._particles.EnsureCapacity(module._particles.Count + particles);
        module._trails.EnsureCapacity(module._trails.Count + trails);
    }

    internal void Add(Renderer renderer)
    {
        if (renderer._slot >= 0) return;
        renderer._slot = _renderers.Count;
        _renderers.Add(renderer);
        _joined.Add(renderer);
        if (renderer is ParticleSystem system) _particles.Add(system);
        if (renderer is TrailRenderer trail) _trails.Add(trail);
    }

    internal void Remove(Renderer renderer)
    {
        var slot = renderer._slot;
        if (slot < 0) return;
        // Swap with the last so removal is constant time; drawing order does not matter, the backend sorts.
        var last = _renderers[^1];
        _renderers[slot] = last;
        last._slot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer._slot = -1;
        if (renderer is ParticleSystem system) _particles.Remove(system);
        if (renderer is TrailRenderer trail) _trails.Remove(trail);
    }

    internal void AddGroup(LODGroup group)
    {
        if (!_lodGroups.Contains(group)) _lodGroups.Add(group);
    }

    internal void RemoveGroup(LODGroup group) => _lodGroups.Remove(group);

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>The active virtual camera shots, for the camera director.</summary>
    internal List<CameraShot> Shots => _shots;

    internal void AddShot(CameraShot shot)
    {
        if (!_shots.Contains(shot)) _shots.Add(shot);
    }

    internal void RemoveShot(CameraShot shot) => _shots.Remove(shot);

    internal void AddLight(Light light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    internal void RemoveLight(Light light) => _lights.Remove(light);

    private Light? Sun()
    {
        foreach (var light in _lights)
            if (light.type == LightType.Directional) return light;
        return null;
    }

    private static float DistanceSquared(in Bounds bounds, Vector3 point)
    {
        var nearest = Vector3.Clamp(point, bounds.min, bounds.max);
        return Vector3.DistanceSquared(nearest, point);
    }

    // Insertion sort: stable, in place, and the list is nearly always already in order.
    private void SortCamerasByDepth()
    {
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].depth > camera.depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
    }
}
