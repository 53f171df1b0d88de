using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// One level of a <see cref="LODGroup"/>: its renderers are drawn while the group covers at least
/// <see cref="screenRelativeTransitionHeight"/> of the view's height (and less than the level before it needs).
/// </summary>
public struct LOD
{
    /// <summary>The share of the view's height (0 to 1) the group must cover for this level to be drawn.</summary>
    public float screenRelativeTransitionHeight;
    public Renderer[] renderers;

    public LOD(float screenRelativeTransitionHeight, Renderer[] renderers)
    {
        this.screenRelativeTransitionHeight = screenRelativeTransitionHeight;
        this.renderers = renderers;
    }
}

/// <summary>
/// Chooses, for each camera, which of its levels of renderers to draw by how big the object looks: the group's
/// <see cref="size"/> (scaled with its object) at <see cref="localReferencePoint"/>, over the height the view shows
/// at that distance, times the render module's <see cref="RenderModule.lodBias"/>. Level 0 is the most detailed; the
/// first level whose transition height the object still reaches is drawn; below the last level's, none is
/// (the object is culled). Renderers of no level are not touched. While the group is disabled every level is drawn.
/// </summary>
public sealed class LODGroup : Behaviour
{
    /// <summary>The most levels a group can hold.</summary>
    public const int MaxLevels = 8;

    // The levels as the cloner copies them: a copy of the object gets its own levels listing its own renderers.
    [Serializable]
    private sealed class Level
    {
        public float height;
        public Renderer[] renderers = [];
    }

    private Level[] _levels = [];
    [NonSerialized] internal RenderModule? _module;
    [NonSerialized] internal int _current;

    /// <summary>The object's size in its own units; the view compares it with its height at the object's distance.</summary>
    public float size { get; set; } = 1f;

    /// <summary>The point, in the object's own space, whose distance from the camera counts.</summary>
    public Vector3 localReferencePoint { get; set; }

    public int lodCount => _levels.Length;

    /// <summary>The level drawn for the camera that looked last; -1 when that camera drew none.</summary>
    public int currentLOD => _current;

    /// <summary>A copy of the levels, most detailed first.</summary>
    public LOD[] GetLODs()
    {
        var lods = new LOD[_levels.Length];
        for (var i = 0; i < lods.Length; i++) lods[i] = new LOD(_levels[i].height, (Renderer[])_levels[i].renderers.Clone());
        return lods;
    }

    /// <summary>
    /// Sets the levels, most detailed first; their transition heights must fall from one level to the next. The
    /// renderers of the old levels are let go, those of the new ones join the group.
    /// </summary>
    public void SetLODs(LOD[] lods)
    {
        ArgumentNullException.ThrowIfNull(lods);
        if (lods.Length > MaxLevels) throw new ArgumentException($"a group holds at most {MaxLevels} levels", nameof(lods));
        for (var i = 1; i < lods.Length; i++)
            if (!(lods[i].screenRelativeTransitionHeight < lods[i - 1].screenRelativeTransitionHeight))
                throw new ArgumentException("each level's transition height must be below the one before", nameof(lods));
        Detach();
        _levels = new Level[lods.Length];
        for (var i = 0; i < lods.Length; i++)
            _levels[i] = new Level { height = lods[i].screenRelativeTransitionHeight, renderers = (Renderer[])(lods[i].renderers ?? []).Clone() };
        Attach();
    }

    // Tells each listed renderer which levels list it.
    private void Attach()
    {
        foreach (var level in _levels)
            foreach (var renderer in level.renderers)
                if (renderer != null) renderer._lodLevels = 0;
        for (var i = 0; i < _levels.Length; i++)
            foreach (var renderer in _levels[i].renderers)
            {
                if (renderer == null) continue;
                renderer._lodGroup = this;
                renderer._lodLevels |= 1 << i;
            }
    }

    private void Detach()
    {
        foreach (var level in _levels)
            foreach (var renderer in level.renderers)
                if (renderer != null && renderer._lodGroup == this) renderer._lodGroup = null;
    }

    /// <summary>Size and reference point from the box around every level's renderers, in the object's space.</summary>
    public void RecalculateBounds()
    {
        var any = false;
        var box = default(Bounds);
        foreach (var level in _levels)
            foreach (var renderer in level.renderers)
            {
                if (renderer == null) continue;
                var b = renderer.bounds;
                if (!any) box = b;
                else box.Encapsulate(b);
                any = true;
            }
        if (!any) return;
        localReferencePoint = transform.InverseTransformPoint(box.center);
        var scale = WorldScale();
        var s = box.size;
        size = MathF.Max(s.X, MathF.Max(s.Y, s.Z)) / MathF.Max(scale, 1e-6f);
    }

    /// <summary>The share of <paramref name="view"/>'s height the group covers, before the bias.</summary>
    public float RelativeHeight(in CameraView view)
    {
        var worldSize = size * WorldScale();
        if (view.Orthographic) return worldSize / MathF.Max(2f * view.OrthographicSize, 1e-6f);
        var distance = Vector3.Distance(transform.TransformPoint(localReferencePoint), view.Position);
        var height = 2f * distance * MathF.Tan(view.FieldOfView * 0.5f * (MathF.PI / 180f));
        return height <= 1e-6f ? float.PositiveInfinity : worldSize / height;
    }

    /// <summary>The level drawn at this relative height (after the bias), -1 for none.</summary>
    public int LevelAt(float relativeHeight)
    {
        for (var i = 0; i < _levels.Length; i++)
            if (relativeHeight >= _levels[i].height) return i;
        return -1;
    }

    internal void Choose(in CameraView view, float bias) => _current = LevelAt(RelativeHeight(view) * bias);

    /// <summary>Whether a renderer of this group is drawn for the camera the group last chose for.</summary>
    internal bool Shows(Renderer renderer) => _current >= 0 && (renderer._lodLevels & (1 << _current)) != 0;

    protected override void OnEnable()
    {
        // A copy of the object knows its levels but its renderers do not know it yet.
        Attach();
        _module = RenderModule.Of(gameObject);
        _module?.AddGroup(this);
    }

    protected override void OnDisable()
    {
        _module?.RemoveGroup(this);
        _module = null;
    }

    protected override void OnDestroy() => Detach();

    private float WorldScale()
    {
        var s = transform.lossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }
}
