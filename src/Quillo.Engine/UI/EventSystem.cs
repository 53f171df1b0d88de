using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// Routes the pointer to UI handlers: the top-most graphic under the pointer that can be hit is found (canvas
/// groups that do not block, and masked-off parts, let the pointer through), and each event goes to the first
/// object from that graphic upwards that handles it. Enter and exit go to every object whose subtree the pointer
/// entered or left. A drag starts once the pointer moves <see cref="dragThreshold"/> pixels with the button down;
/// a press that turns into a drag does not click. Keeps the selected control for gamepad navigation.
/// </summary>
public sealed class EventSystem
{
    private readonly UiModule _module;
    private readonly PointerEventData _data;
    private readonly BaseEventData _baseData;
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _newHovered = new();
    private bool _wasDown;
    private bool _hasPosition;
    private Vector2 _lastPosition;

    internal EventSystem(UiModule module)
    {
        _module = module;
        _data = new PointerEventData(this);
        _baseData = new BaseEventData(this);
    }

    /// <summary>The current engine's event system, or null when it has no UI module (the presence test).</summary>
    public static EventSystem? current => UiModule.Find()?.eventSystem;

    /// <summary>The pointer read at the start of each frame; null for none.</summary>
    public IPointerSource? pointer { get; set; }

    /// <summary>Typing read at the start of each frame for the focused input field; null for none.</summary>
    public ITextSource? textInput { get; set; }

    /// <summary>The input field taking the typing, or null.</summary>
    public InputField? focusedInput { get; private set; }

    internal void SetFocusedInput(InputField? field)
    {
        if (focusedInput == field) return;
        var old = focusedInput;
        focusedInput = field;
        if (old != null && old.isFocused) old.DeactivateInputField();
    }

    /// <summary>Pixels the pointer moves with the button down before a drag starts.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>Whether navigation calls (select next or previous, submit) are answered.</summary>
    public bool sendNavigationEvents { get; set; } = true;

    public SceneObject? currentSelectedGameObject { get; private set; }

    internal Selectable? currentSelectable { get; private set; }

    /// <summary>Whether the selection came from navigation (gamepad, Tab) rather than the pointer: only then is the focus ring shown.</summary>
    public bool selectedByNavigation { get; private set; }

    /// <summary>
    /// Whether the selection is the control the pointer last pressed (the mouse, a touch), with no ring shown on it:
    /// the next <see cref="Submit"/> shows the ring there rather than pressing a control the player cannot see chosen.
    /// </summary>
    public bool selectedByPointer { get; private set; }

    internal bool hasPendingWork => _data.pointerPress != null || _data.pointerDrag != null || _hovered.Count > 0 || focusedInput != null;

    /// <summary>The object under the pointer last frame, or null.</summary>
    public SceneObject? hoveredObject => _data.pointerEnter;

    /// <summary>
    /// Raised after a click has been delivered, with the object that took it: a real pointer's, a simulated one or a
    /// virtual cursor's. A layer over the screen learns from it that the player pressed something of the screen.
    /// </summary>
    public event Action<SceneObject>? clicked;

    private void Clicked(SceneObject target) => clicked?.Invoke(target);

    /// <summary>Whether the pointer is over a graphic that catches it.</summary>
    public bool IsPointerOverGameObject() => _data.pointerEnter != null;

    // ----- hit-testing

    /// <summary>The top-most graphic that catches the pointer at a screen point (pixels, bottom-left origin, y up).</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        var hits = _module.hits;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (!EngineObject.IsAlive(h.Graphic) || !h.Graphic.isActiveAndEnabled) continue;
            var p = screenPosition / h.Scale;
            if (!h.Rect.Contains(p)) continue;
            if (h.Clipped && !h.Clip.Contains(p)) continue;
            return h.Graphic;
        }
        return null;
    }

    /// <summary>Every graphic under a screen point that catches the pointer, top-most first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        var hits = _module.hits;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            var p = screenPosition / h.Scale;
            if (!h.Rect.Contains(p) || (h.Clipped && !h.Clip.Contains(p))) continue;
            results.Add(new RaycastResult(h.Graphic, h.Graphic.gameObject, results.Count));
        }
    }

    // ----- the pointer

    internal void Process()
    {
        ProcessPointer();
        var field = focusedInput;
        if (field != null && textInput != null && EngineObject.IsAlive(field) && field.isActiveAndEnabled) field.Process(textInput);
    }

    private void ProcessPointer()
    {
        var source = pointer;
        if (source == null || !source.present)
        {
            SetHovered(null);
            if (_wasDown) Release(null);
            _wasDown = false;
            _hasPosition = false;
            return;
        }
        var height = _module.backend.ScreenHeight;
        var position = new Vector2(source.position.X, height - source.position.Y);
        var delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasPosition = true;
        _data.Reset();
        _data.position = position;
        _data.delta = delta;
        _data.scrollDelta = source.scrollDelta;
        _data.button = 0;

        var hit = Raycast(position)?.gameObject;
        SetHovered(hit);

        var down = source.primaryDown;
        if (down && !_wasDown) Press(hit, position);
        else if (down && _wasDown) Drag(position, delta);
        else if (!down && _wasDown) Release(hit);
        _wasDown = down;

        if (source.scrollDelta != Vector2.Zero && hit != null)
        {
            _data.Reset();
            Execute<IScrollHandler>(hit, _data, static (h, d) => h.OnScroll(d));
        }
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        _data.pressPosition = position;
        _data.eligibleForClick = true;
        _data.dragging = false;
        _data.pointerCurrentRaycast = hit;
        _data.delta = Vector2.Zero;
        if (hit == null)
        {
            SetSelected(null);
            return;
        }
        var pressed = Execute<IPointerDownHandler>(hit, _data, static (h, d) => h.OnPointerDown(d))
            ?? GetEventHandler<IPointerClickHandler>(hit);
        _data.pointerPress = pressed;
        _data.clickCount = 1;
        _data.pointerDrag = GetEventHandler<IDragHandler>(hit);
        // Pressing anything else than a usable control clears the selection (and ends editing a text field).
        var selectable = hit.GetComponentInParent<Selectable>();
        SetSelected(selectable != null && selectable.IsInteractable() ? selectable.gameObject : null, byPointer: true);
    }

    private void Drag(Vector2 position, Vector2 delta)
    {
        var drag = _data.pointerDrag;
        if (drag == null || !EngineObject.IsAlive(drag)) return;
        if (!_data.dragging)
        {
            if ((position - _data.pressPosition).Length() < dragThreshold) return;
            _data.dragging = true;
            ExecuteOn<IBeginDragHandler, PointerEventData>(drag, _data, static (h, d) => h.OnBeginDrag(d));
            if (_data.pointerPress != null && _data.pointerPress != drag)
            {
                ExecuteOn<IPointerUpHandler, PointerEventData>(_data.pointerPress, _data, static (h, d) => h.OnPointerUp(d));
                _data.pointerPress = null;
            }
            _data.eligibleForClick = false;
        }
        if (delta != Vector2.Zero) ExecuteOn<IDragHandler, PointerEventData>(drag, _data, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? hit)
    {
        var pressed = _data.pointerPress;
        if (pressed != null && EngineObject.IsAlive(pressed))
        {
            ExecuteOn<IPointerUpHandler, PointerEventData>(pressed, _data, static (h, d) => h.OnPointerUp(d));
            var clickHandler = hit == null ? null : GetEventHandler<IPointerClickHandler>(hit);
            if (_data.eligibleForClick && clickHandler == pressed
                && ExecuteOn<IPointerClickHandler, PointerEventData>(pressed, _data, static (h, d) => h.OnPointerClick(d)))
                Clicked(pressed);
        }
        var drag = _data.pointerDrag;
        if (_data.dragging && drag != null && EngineObject.IsAlive(drag))
            ExecuteOn<IEndDragHandler, PointerEventData>(drag, _data, static (h, d) => h.OnEndDrag(d));
        _data.dragging = false;
        _data.pointerPress = null;
        _data.pointerDrag = null;
        _data.eligibleForClick = false;
    }

    private void SetHovered(SceneObject? hit)
    {
        _data.pointerEnter = hit;
        _newHovered.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) _newHovered.Add(t.gameObject);
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_newHovered.Contains(old) && EngineObject.IsAlive(old))
                ExecuteOn<IPointerExitHandler, PointerEventData>(old, _data, static (h, d) => h.OnPointerExit(d));
        }
        for (var i = _newHovered.Count - 1; i >= 0; i--)
        {
            var now = _newHovered[i];
            if (!_hovered.Contains(now)) ExecuteOn<IPointerEnterHandler, PointerEventData>(now, _data, static (h, d) => h.OnPointerEnter(d));
        }
        _hovered.Clear();
        _hovered.AddRange(_newHovered);
    }

    /// <summary>
    /// Clicks the top-most control under the centre of <paramref name="rect"/> as a real click there would: down,
    /// up and click to whatever would take them, so a covered control gets nothing. Returns the object that took
    /// the click, or null.
    /// </summary>
    public SceneObject? SimulateClick(RectTransform rect)
    {
        _module.LayoutNow();
        var canvas = rect.rootCanvas;
        var scale = canvas?.scaleFactor ?? 1f;
        return SimulateClickAt(rect.worldCenter * scale);
    }

    /// <summary>Clicks whatever would take a real click at the screen point <paramref name="screen"/>, as <see cref="SimulateClick"/> does.</summary>
    public SceneObject? SimulateClickAt(Vector2 screen)
    {
        _module.LayoutNow();
        var hit = Raycast(screen)?.gameObject;
        if (hit == null) return null;
        var data = new PointerEventData(this)
        {
            position = screen, pressPosition = screen, eligibleForClick = true, clickCount = 1,
            pointerEnter = hit, pointerCurrentRaycast = hit,
        };
        var pressed = Execute<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d))
            ?? GetEventHandler<IPointerClickHandler>(hit);
        data.pointerPress = pressed;
        if (pressed == null) return null;
        ExecuteOn<IPointerUpHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerUp(d));
        if (GetEventHandler<IPointerClickHandler>(hit) != pressed
            || !ExecuteOn<IPointerClickHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerClick(d)))
            return null;
        Clicked(pressed);
        return pressed;
    }

    // ----- a pointer the game moves itself (a gamepad cursor)

    private PointerEventData? _virtualData;

    private PointerEventData VirtualData(Vector2 screenPosition, SceneObject target)
    {
        var data = _virtualData ??= new PointerEventData(this);
        data.Reset();
        data.position = screenPosition;
        data.pressPosition = screenPosition;
        data.pointerEnter = target;
        data.pointerCurrentRaycast = target;
        data.eligibleForClick = true;
        data.clickCount = 1;
        data.button = 0;
        return data;
    }

    /// <summary>Sends pointer-enter to the first object from <paramref name="target"/> upwards that takes it.</summary>
    public SceneObject? SendPointerEnter(SceneObject target, Vector2 screenPosition) =>
        Execute<IPointerEnterHandler>(target, VirtualData(screenPosition, target), static (h, d) => h.OnPointerEnter(d));

    /// <summary>Sends pointer-exit to the first object from <paramref name="target"/> upwards that takes it.</summary>
    public SceneObject? SendPointerExit(SceneObject target, Vector2 screenPosition) =>
        Execute<IPointerExitHandler>(target, VirtualData(screenPosition, target), static (h, d) => h.OnPointerExit(d));

    /// <summary>Sends pointer-click to the first object from <paramref name="target"/> upwards that takes it.</summary>
    public SceneObject? SendPointerClick(SceneObject target, Vector2 screenPosition)
    {
        var taken = Execute<IPointerClickHandler>(target, VirtualData(screenPosition, target), static (h, d) => h.OnPointerClick(d));
        if (taken != null)
            Clicked(taken);
        return taken;
    }

    // ----- navigation

    public void SetSelectedGameObject(SceneObject? selected) => SetSelected(selected);

    /// <summary>Selects as the arrows or the pad would: the focus ring shows at once.</summary>
    public void SetSelectedGameObject(SceneObject? selected, bool byNavigation) => SetSelected(selected, byNavigation);

    /// <summary>
    /// Selects again a control as it was selected before (a window handing back its selection): by navigation with its
    /// ring, or as the pointer's press left it, so the next key press shows the ring before it presses.
    /// </summary>
    public void SetSelectedGameObject(SceneObject? selected, bool byNavigation, bool byPointer) =>
        SetSelected(selected, byNavigation, byPointer && !byNavigation);

    /// <summary>
    /// Where navigation stays: while set (and on screen) the arrows and the pad step only through the controls
    /// under it, and a selection outside it is neither kept nor pressed. A dialog sets it over the screen behind.
    /// </summary>
    public Transform? navigationScope
    {
        get => _scope;
        set
        {
            _scope = value;
            if (!ScopeActive() || currentSelectedGameObject == null || InScope(currentSelectedGameObject)) return;
            // A pad user keeps a selection: it moves to the first control of the scope.
            var byNavigation = selectedByNavigation;
            SetSelected(null);
            if (byNavigation) Step(1);
        }
    }

    private Transform? _scope;

    private bool ScopeActive() => _scope != null && EngineObject.IsAlive(_scope) && _scope.gameObject.activeInHierarchy;

    private bool InScope(SceneObject o)
    {
        if (!ScopeActive()) return true;
        for (var t = o.transform; t != null; t = t.parent)
            if (t == _scope) return true;
        return false;
    }

    private void SetSelected(SceneObject? selected, bool byNavigation = false, bool byPointer = false)
    {
        selectedByNavigation = byNavigation && selected != null;
        selectedByPointer = byPointer && selected != null;
        if (selected == currentSelectedGameObject) return;
        var old = currentSelectedGameObject;
        currentSelectedGameObject = selected;
        currentSelectable = selected?.GetComponent<Selectable>();
        if (old != null && EngineObject.IsAlive(old)) ExecuteOn<IDeselectHandler, BaseEventData>(old, _baseData, static (h, d) => h.OnDeselect(d));
        if (selected != null) ExecuteOn<ISelectHandler, BaseEventData>(selected, _baseData, static (h, d) => h.OnSelect(d));
    }

    /// <summary>Selects the next interactable control in draw order (wrapping round); for a gamepad or the Tab key.</summary>
    public Selectable? SelectNext() => Step(1);

    public Selectable? SelectPrevious() => Step(-1);

    private Selectable? Step(int direction)
    {
        if (!sendNavigationEvents) return null;
        _module.LayoutNow();
        var list = _module.selectables;
        var count = list.Count;
        if (count == 0) return null;
        var at = currentSelectable == null ? -1 : IndexOf(list, currentSelectable);
        for (var n = 1; n <= count; n++)
        {
            var i = at < 0 ? (direction > 0 ? n - 1 : count - n) : ((at + direction * n) % count + count) % count;
            var s = list[i];
            if (s.IsInteractable() && s.navigation != NavigationMode.None && InScope(s.gameObject))
            {
                SetSelected(s.gameObject, byNavigation: true);
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// Selects the control that lies in <paramref name="direction"/> (y up) from the selected one: of the controls
    /// whose centres lie that way (within about 30 degrees of the arrow, else anywhere on its side), the nearest by
    /// the distance along the arrow plus <see cref="OffAxisWeight"/> times the distance off it times the slant.
    /// Nothing there leaves the selection as it is; with nothing selected the first control is taken, as
    /// <see cref="SelectNext"/> would.
    /// </summary>
    public Selectable? SelectInDirection(Vector2 direction)
    {
        if (!sendNavigationEvents || direction == Vector2.Zero) return null;
        _module.LayoutNow();
        var from = currentSelectable;
        if (from == null || !EngineObject.IsAlive(from) || !from.IsInteractable() || !from.gameObject.activeInHierarchy)
            return Step(direction.X > 0f || direction.Y < 0f ? 1 : -1);
        var axis = Vector2.Normalize(direction);
        var origin = ScreenCentre(from);
        // Within the cone first; only when nothing lies there, anything on that side.
        var best = Nearest(from, origin, axis, ConeWidth) ?? Nearest(from, origin, axis, float.PositiveInfinity);
        if (best != null) SetSelected(best.gameObject, byNavigation: true);
        return best;
    }

    private Selectable? Nearest(Selectable from, Vector2 origin, Vector2 axis, float cone)
    {
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var list = _module.selectables;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == from || !s.IsInteractable() || s.navigation == NavigationMode.None || !InScope(s.gameObject)) continue;
            var offset = ScreenCentre(s) - origin;
            var along = Vector2.Dot(offset, axis);
            var off = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
            if (along <= 1f || off > cone * along) continue;
            // The slant counts squared: a control far but straight that way beats one near but well to the side.
            var score = along + OffAxisWeight * off * off / along;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>How much lying off the arrow's axis counts against a control.</summary>
    public const float OffAxisWeight = 8f;

    /// <summary>How far off the axis, for each step along it, a control may lie and be preferred (about 30 degrees).</summary>
    public const float ConeWidth = 0.6f;

    private static Vector2 ScreenCentre(Selectable s)
    {
        var rect = s.GetComponent<RectTransform>();
        if (rect == null) return Vector2.Zero;
        return rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
    }

    private static int IndexOf(IReadOnlyList<Selectable> list, Selectable s)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == s) return i;
        return -1;
    }

    /// <summary>Confirms the selected control (a button clicks, a toggle flips).</summary>
    public bool Submit()
    {
        if (!sendNavigationEvents || currentSelectedGameObject == null || !EngineObject.IsAlive(currentSelectedGameObject)) return false;
        if (!InScope(currentSelectedGameObject)) return false;
        // What the pointer pressed carries no ring: a key's press first shows which control it would press.
        if (selectedByPointer)
        {
            SetSelected(currentSelectedGameObject, byNavigation: true);
            return false;
        }
        _baseData.Reset();
        return Execute<ISubmitHandler>(currentSelectedGameObject, _baseData, static (h, d) => h.OnSubmit(d)) != null;
    }

    // ----- dispatch

    /// <summary>The first object from <paramref name="start"/> upwards with a running handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        var components = o.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is not Behaviour { isActiveAndEnabled: false } && !components[i].isDestroyed) return true;
        return false;
    }

    /// <summary>Sends to the first handler from <paramref name="start"/> upwards; returns the object that handled it.</summary>
    private static SceneObject? Execute<T>(SceneObject start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target == null) return null;
        ExecuteOn(target, data, call);
        return target;
    }

    private static SceneObject? Execute<T>(SceneObject start, BaseEventData data, Action<T, BaseEventData> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target == null) return null;
        ExecuteOn(target, data, call);
        return target;
    }

    private static bool ExecuteOn<T, TData>(SceneObject target, TData data, Action<T, TData> call) where T : class
    {
        var handled = false;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is Behaviour { isActiveAndEnabled: false }) continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                var engine = Engine.CurrentOrNull;
                if (engine == null) throw;
                engine.Report(e, components[i]);
            }
        }
        return handled;
    }
}
