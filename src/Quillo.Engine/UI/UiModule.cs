using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// Lays out and draws the canvases, and feeds the pointer to the <see cref="EventSystem"/>. At the start of a
/// frame the pointer is read and its events dispatched against a fresh layout; at the render point every enabled
/// canvas is laid out (layout groups and fitters only where something changed) and drawn after the 3D picture,
/// in sorting order, its tree depth first in sibling order. A host whose renderer opens and closes the frame
/// itself sets <see cref="drawInRender"/> off and calls <see cref="Draw"/> between the 3D picture and the frame's end.
/// </summary>
public sealed class UiModule : IEngineModule, ITimedParts
{
    internal struct Hit
    {
        public Graphic Graphic;
        public Rect Rect;
        public bool Clipped;
        public Rect Clip;
        public float Scale;
        public bool Interactable;
    }

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _order = new();
    private readonly List<Hit> _hits = new(256);
    private readonly List<Selectable> _selectables = new(64);
    private readonly List<RectTransform> _nodes = new(256);
    private readonly List<LayoutGroup> _groups = new(64);
    private readonly UiDrawContext _context = new();
    private IUiBackend _backend;
    private bool _drawing;
    private Canvas? _walkCanvas;
    private bool _clipOn;
    private Rect _clip;
    private Selectable? _focus;
    private Rect _focusRect;
    private float _focusScale;

    public UiModule(IUiBackend? backend = null)
    {
        _backend = backend ?? new NullUiBackend();
        eventSystem = new EventSystem(this);
    }

    /// <summary>The current engine's UI module, or null when it has none.</summary>
    public static UiModule? Find() => Engine.CurrentOrNull?.GetModule<UiModule>();

    /// <summary>The engine's UI module, added (with the headless backend) when it has none.</summary>
    public static UiModule For(Engine engine)
    {
        var module = engine.GetModule<UiModule>();
        if (module != null) return module;
        module = engine.AddModule(new UiModule());
        return module;
    }

    public IUiBackend backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    public EventSystem eventSystem { get; }

    /// <summary>Draw in the engine's render turn; off when the renderer calls <see cref="Draw"/> itself.</summary>
    public bool drawInRender { get; set; } = true;

    /// <summary>Given every control the shared builders make; null for none.</summary>
    public IUiDecorator? decorator { get; set; }

    /// <summary>Hands a newly built control to the current engine's decorator, when there is one.</summary>
    public static void Decorate(Selectable control) => Find()?.decorator?.Control(control);

    /// <summary>Draws a ring round the selected control (for gamepad navigation).</summary>
    public bool showFocusRing { get; set; } = true;

    public Color focusRingColor { get; set; } = new(1f, 0.69f, 0.125f);

    /// <summary>Focus ring thickness in canvas units.</summary>
    public float focusRingWidth { get; set; } = 6f;

    /// <summary>
    /// The dark lines either side of the ring (canvas units): the ring stands off a control of its own colour and
    /// stays clear on a light background.
    /// </summary>
    public Color focusRingEdgeColor { get; set; } = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    public float focusRingGap { get; set; } = 3f;

    public float focusRingEdgeWidth { get; set; } = 1.5f;

    /// <summary>Layout rebuilds of a canvas so far (one per dirty canvas per frame at most).</summary>
    public int layoutRebuilds { get; private set; }

    public IReadOnlyList<Canvas> canvases => _canvases;

    internal IReadOnlyList<Hit> hits => _hits;

    internal IReadOnlyList<Selectable> selectables => _selectables;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        canvas._layoutDirty = true;
        _hitsStale = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _hitsStale = true;
    }

    private bool _hitsStale = true;
    private bool _scanned;

    /// <summary>Canvases and layout groups made before the module was added are found on its first pass.</summary>
    private void ScanOnce()
    {
        if (_scanned) return;
        _scanned = true;
        var engine = Engine.CurrentOrNull;
        if (engine == null) return;
        var canvases = new List<Canvas>();
        engine.Scenes.FindAll(canvases, includeInactive: false);
        foreach (var c in canvases)
            if (c.isActiveAndEnabled) Register(c);
        var groups = new List<LayoutGroup>();
        engine.Scenes.FindAll(groups, includeInactive: false);
        foreach (var g in groups)
            if (g.isActiveAndEnabled) Register(g);
    }

    private bool AnyCanvasDirty()
    {
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i]._layoutDirty) return true;
        return false;
    }

    internal void Register(LayoutGroup group)
    {
        if (!_groups.Contains(group)) _groups.Add(group);
    }

    internal void Unregister(LayoutGroup group) => _groups.Remove(group);

    // The canvas that took longest in the last pass of each kind (laid out for the pointer, drawn), and how long.
    private (Canvas? Canvas, long Ticks) _slowestLaidOut, _slowestDrawn;

    /// <summary>
    /// The canvas that took longest, laid out (where it changed) and walked, in the last frame's start ("BeginFrame",
    /// the layout the pointer is tested against) or its drawing ("Render").
    /// </summary>
    public (object? Part, double Milliseconds) SlowestPartOf(string call)
    {
        var (canvas, ticks) = call == "BeginFrame" ? _slowestLaidOut : call == "Render" ? _slowestDrawn : default;
        return (canvas, ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
    }

    void IEngineModule.BeginFrame()
    {
        _slowestLaidOut = default;
        if (eventSystem.pointer == null && eventSystem.textInput == null && !eventSystem.hasPendingWork) return;
        // The pointer is tested against what was drawn last frame, laid out again only where something changed.
        if (_hitsStale || AnyCanvasDirty() || !_scanned) LayoutNow();
        eventSystem.Process();
    }

    void IEngineModule.Render()
    {
        _slowestDrawn = default;
        if (drawInRender) Draw();
    }

    /// <summary>Lays out every canvas that needs it and refreshes the hit list, without drawing.</summary>
    public void LayoutNow() => Pass(false);

    /// <summary>Lays out and draws every canvas through the backend.</summary>
    public void Draw() => Pass(true);

    private void Pass(bool draw)
    {
        ScanOnce();
        _hitsStale = false;
        _drawing = draw;
        _hits.Clear();
        _selectables.Clear();
        _focus = null;
        var w = _backend.ScreenWidth;
        var h = _backend.ScreenHeight;
        _context.backend = _backend;
        _context.screenHeight = h;
        // Children added, removed or reordered under a layout group since its last layout make its canvas dirty.
        for (var i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            if (g.isActiveAndEnabled && g.ChildrenChanged()) g.rectTransform.SetDirty();
        }
        _order.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!EngineObject.IsAlive(c) || !c.isActiveAndEnabled) continue;
            if (!c.drawsOnItsOwn) continue;
            if (c.isRootCanvas) c.SetWindowSize(w, h);
            _order.Add(c);
        }
        // Stable by sorting order: insertion sort keeps equal orders in creation order.
        for (var i = 1; i < _order.Count; i++)
        {
            var c = _order[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = c;
        }
        if (draw) _backend.Begin();
        for (var i = 0; i < _order.Count; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            WalkCanvas(_order[i]);
            var ticks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
            ref var slowest = ref draw ? ref _slowestDrawn : ref _slowestLaidOut;
            if (ticks > slowest.Ticks) slowest = (_order[i], ticks);
        }
        if (draw) _backend.End();
        _drawing = false;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a._order < b._order);

    private void WalkCanvas(Canvas canvas)
    {
        var root = RectTransform.Of(canvas.gameObject);
        var rootCanvas = canvas.rootCanvas;
        if (rootCanvas._layoutDirty || canvas._layoutDirty)
        {
            RunLayout(root);
            rootCanvas._layoutDirty = false;
            canvas._layoutDirty = false;
        }
        _walkCanvas = canvas;
        _context.canvasScale = rootCanvas._scaleFactor;
        Rect parentLocal;
        Vector2 parentPivot, parentScale;
        var parent = root.parentRect;
        if (parent == null)
        {
            parentLocal = default;
            parentPivot = default;
            parentScale = Vector2.One;
        }
        else
        {
            parentLocal = parent.rect;
            var world = parent.worldRect;
            var local = parentLocal;
            parentScale = local.width != 0f && local.height != 0f ? new Vector2(world.width / local.width, world.height / local.height) : Vector2.One;
            parentPivot = world.position - local.position * parentScale;
        }
        _clipOn = false;
        if (_drawing) _backend.SetClip(false, default);
        var alpha = canvas.isRootCanvas ? 1f : CanvasGroup.EffectiveAlpha(root.transform.parent!);
        var interactable = canvas.isRootCanvas || CanvasGroup.AllowsInteraction(root.transform.parent!);
        Walk(root, parent == null, parentLocal, parentPivot, parentScale, alpha, interactable, true);
        if (_clipOn && _drawing) _backend.SetClip(false, default);
        _clipOn = false;
        if (_drawing && _focus != null && showFocusRing && eventSystem.selectedByNavigation)
        {
            // From the control outwards: a dark gap, the ring, a dark edge.
            var gap = focusRingGap * _focusScale;
            var ring = focusRingWidth * _focusScale;
            var edge = focusRingEdgeWidth * _focusScale;
            var r = _context.ToPixels(_focusRect);
            var radius = 12f * _focusScale;
            DrawBand(r, gap + ring + edge, edge, radius, focusRingEdgeColor);
            DrawBand(r, gap + ring, ring, radius, focusRingColor);
            DrawBand(r, gap, gap, radius, focusRingEdgeColor);
        }
        _focus = null;
    }

    // A band round a rectangle, its outer edge `outer` pixels out from it.
    private void DrawBand(Rect r, float outer, float thickness, float radius, Color color)
    {
        if (thickness <= 0f) return;
        _backend.DrawOutline(new Rect(r.x - outer, r.y - outer, r.width + 2f * outer, r.height + 2f * outer), radius + outer, thickness, color);
    }

    private void Walk(RectTransform rt, bool isRoot, Rect parentLocal, Vector2 parentPivot, Vector2 parentScale,
        float alpha, bool interactable, bool blocks)
    {
        var o = rt.gameObject;
        if (!o.activeInHierarchy) return;
        Refresh(rt);
        if (rt._canvas != null && rt._canvas != _walkCanvas)
        {
            if (!rt._canvas.isActiveAndEnabled || rt._canvas.overrideSorting) return;
        }
        Rect local;
        Vector2 pivotAt, scale;
        if (isRoot)
        {
            local = rt.RootRect();
            pivotAt = -local.position;
            scale = Vector2.One;
        }
        else
        {
            local = rt.LocalRect(parentLocal, out var inParent);
            pivotAt = parentPivot + inParent * parentScale;
            scale = parentScale * rt.localScale2;
        }
        rt._passRect = local;
        rt._passPivot = pivotAt;
        rt._passScale = scale;
        var world = RectTransform.ToWorld(local, pivotAt, scale);

        var group = rt._group;
        if (group != null && group.isActiveAndEnabled)
        {
            if (group.ignoreParentGroups)
            {
                alpha = group.alpha;
                interactable = group.interactable;
                blocks = group.blocksRaycasts;
            }
            else
            {
                alpha *= group.alpha;
                interactable &= group.interactable;
                blocks &= group.blocksRaycasts;
            }
        }

        var selectable = rt._selectable;
        if (selectable != null && selectable.isActiveAndEnabled)
        {
            selectable.SetGroupAllows(interactable);
            _selectables.Add(selectable);
            if (selectable == eventSystem.currentSelectable && selectable.IsInteractable())
            {
                _focus = selectable;
                _focusRect = world;
                _focusScale = _context.canvasScale * MathF.Abs(scale.X);
            }
        }

        var mask = rt._mask;
        var masking = mask != null && mask.isActiveAndEnabled;
        var graphic = rt._graphic;
        if (graphic != null && graphic.isActiveAndEnabled)
        {
            var visible = !_clipOn || _clip.Overlaps(world);
            if (_drawing && visible && alpha > 0f && (!masking || mask!.showMaskGraphic))
            {
                _context.canvasRect = world;
                _context.pixelRect = _context.ToPixels(world);
                _context.scale = _context.canvasScale * MathF.Abs(scale.X);
                _context.alpha = alpha;
                graphic.Draw(_context);
            }
            if (graphic.raycastTarget && blocks)
            {
                _hits.Add(new Hit
                {
                    Graphic = graphic, Rect = world, Clipped = _clipOn, Clip = _clip, Scale = _context.canvasScale,
                    Interactable = interactable,
                });
            }
        }

        var clipHere = masking || rt._rectMask is { isActiveAndEnabled: true };
        var savedOn = _clipOn;
        var savedClip = _clip;
        if (clipHere)
        {
            _clip = _clipOn ? Rect.Intersect(_clip, world) : world;
            _clipOn = true;
            if (_drawing) _backend.SetClip(true, _context.ToPixels(_clip));
        }
        var t = rt.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child != null) Walk(child, false, local, pivotAt, scale, alpha, interactable, blocks);
        }
        if (clipHere)
        {
            _clipOn = savedOn;
            _clip = savedClip;
            if (_drawing) _backend.SetClip(savedOn, _context.ToPixels(savedClip));
        }
    }

    /// <summary>Caches the UI components of an object; looked up again only when its components change.</summary>
    private static void Refresh(RectTransform rt)
    {
        var components = rt.gameObject.components;
        if (components.Count == rt._componentCount) return;
        rt._componentCount = components.Count;
        rt._graphic = null;
        rt._group = null;
        rt._canvas = null;
        rt._rectMask = null;
        rt._mask = null;
        rt._layoutGroup = null;
        rt._fitter = null;
        rt._selectable = null;
        rt._hasLayoutInput = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g: rt._graphic ??= g; break;
                case CanvasGroup g: rt._group ??= g; break;
                case Canvas c: rt._canvas ??= c; break;
                case RectMask2D m: rt._rectMask ??= m; break;
                case Mask m: rt._mask ??= m; break;
                case LayoutGroup l: rt._layoutGroup ??= l; break;
                case ContentSizeFitter f: rt._fitter ??= f; break;
                case Selectable s: rt._selectable ??= s; break;
            }
            if (components[i] is ILayoutElement) rt._hasLayoutInput = true;
        }
    }

    private void Gather(RectTransform rt, RectTransform root)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        Refresh(rt);
        if (rt != root && rt._canvas is { overrideSorting: true }) return;
        _nodes.Add(rt);
        var t = rt.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child != null) Gather(child, root);
        }
    }

    /// <summary>
    /// Sizes are asked for bottom-up and set top-down, widths first, then heights (which may depend on the widths,
    /// as wrapped text does).
    /// </summary>
    private void RunLayout(RectTransform root)
    {
        layoutRebuilds++;
        _nodes.Clear();
        Gather(root, root);
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = _nodes.Count - 1; i >= 0; i--)
            {
                var g = _nodes[i]._layoutGroup;
                if (g != null && g.isActiveAndEnabled) g.CalculateLayoutInput(axis);
            }
            for (var i = 0; i < _nodes.Count; i++)
            {
                var n = _nodes[i];
                if (n._fitter is { isActiveAndEnabled: true } f) f.SetLayout(axis);
                if (n._layoutGroup is { isActiveAndEnabled: true } g) g.SetLayout(axis);
            }
        }
        for (var i = 0; i < _nodes.Count; i++)
        {
            var g = _nodes[i]._layoutGroup;
            if (g != null && g.isActiveAndEnabled) g.ChildrenChanged();
        }
    }

    void IEngineModule.Shutdown()
    {
        _canvases.Clear();
        _hits.Clear();
    }
}
