namespace Quillo.Engine.Rendering;

/// <summary>
/// Something a camera draws. While enabled on an active object it is listed with the engine's
/// <see cref="RenderModule"/>, which culls it by layer and bounds and hands it the backend once per camera.
/// </summary>
public abstract class Renderer : Behaviour
{
    // Where the module keeps it: a copy of a drawn renderer starts unregistered, never sharing the original's place.
    [NonSerialized] internal RenderModule? _module;
    [NonSerialized] internal int _slot = -1;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Whether it takes its ambient light from the scene's light probes while it has no lightmap.</summary>
    public LightProbeUsage lightProbeUsage { get; set; } = LightProbeUsage.BlendProbes;

    /// <summary>Which of the scene's lightmaps holds its baked light; -1 (or any index the scene lacks) for none.</summary>
    public int lightmapIndex { get; set; } = -1;

    /// <summary>Where on its lightmap it lies: lightmap position = its lightmap coordinate × (x, y) + (z, w).</summary>
    public System.Numerics.Vector4 lightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>Its place in the realtime lightmaps; kept with the baked settings, which are what is drawn.</summary>
    public int realtimeLightmapIndex { get; set; } = -1;

    public System.Numerics.Vector4 realtimeLightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>Whether it casts shadows: into a shadow map, and into a bake.</summary>
    public ShadowCastingMode shadowCastingMode { get; set; } = ShadowCastingMode.On;

    public bool receiveShadows { get; set; } = true;

    /// <summary>Whether the last camera that looked found it inside its view.</summary>
    public bool isVisible { get; internal set; }

    [NonSerialized] internal int _seenInPass;

    // The level-of-detail group that lists this renderer, and a bit per level of it that does.
    [NonSerialized] internal LODGroup? _lodGroup;
    [NonSerialized] internal int _lodLevels;

    /// <summary>Whether any camera of the latest render pass found it inside its view (and drew it).</summary>
    public bool isVisibleToAnyCamera => _module is { } module && _seenInPass == module._pass && _seenInPass > 0;

    protected override void OnEnable()
    {
        _module = RenderModule.Of(gameObject);
        _module?.Add(this);
    }

    protected override void OnDisable()
    {
        _module?.Remove(this);
        _module = null;
        isVisible = false;
    }

    /// <summary>Whether the scene's fog covers all it draws (so that past the fog's end it shows only the fog).</summary>
    internal virtual bool Fogged => false;

    /// <summary>Submits this renderer's draws for one camera; the backend has an open camera.</summary>
    internal abstract void Render(IRenderBackend backend, in CameraView camera);

    /// <summary>Submits this renderer's silhouette to the open camera's glow, in <paramref name="color"/>.</summary>
    internal virtual void RenderGlow(IRenderBackend backend, Mathematics.Color color) { }

    /// <summary>Hands the backend what this renderer will draw, so it is made ready before the first draw.</summary>
    internal virtual void Prepare(IRenderBackend backend) { }
}
