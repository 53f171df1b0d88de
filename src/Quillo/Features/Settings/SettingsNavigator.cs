using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// Keyboard and gamepad on the settings rows: up and down (arrows, left stick, the pad's cross) move between the controls of the
/// open tab, starting from its first; left and right change the chosen one (a slider by a twentieth, a dropdown by
/// one option); "Click" (space, south button) and "Accept" (enter, west button) press it, and open or close a
/// dropdown's list, whose options up and down then walk. A held direction repeats. Runs only while its window holds
/// the focus.
/// </summary>
public sealed class SettingsNavigator : Behaviour
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;
    public const float PressPoint = 0.5f;

    /// <summary>Only controls under this object are navigated.</summary>
    public Transform? _root;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? root)
    {
        _root = root;
    }

    /// <summary>The open tab: up and down stay among its controls.</summary>
    public Transform? _scope;

    private InputAction? _move;
    private InputAction? _click;
    private InputAction? _accept;

    private Vector2Int _held;
    private float _nextRepeat;
    private Dropdown[]? _dropdowns;
    private Dropdown? _openList;
    private Action? _closeList;

    private readonly struct Vector2Int
    {
        public readonly int X;
        public readonly int Y;

        public Vector2Int(int x, int y)
        {
            X = x;
            Y = y;
        }

        public bool IsZero => X == 0 && Y == 0;

        public bool Same(Vector2Int other) => X == other.X && Y == other.Y;
    }

    // The frame the window got the keys back in: the press that closed what was over it (a question's answer) is not
    // pressed again on the row under it.
    private int _enabledFrame = -1;

    protected override void OnEnable()
    {
        _enabledFrame = Time.frameCount;
        _move = Controls.Ui.FindAction("CursorMoving");
        _click = Controls.Ui.FindAction("Click");
        _accept = Controls.Ui.FindAction("Accept");
        _held = default;
    }

    protected override void OnDisable() => WatchList(null);

    // An open list is the newest thing on screen: the back command closes it before it closes the window.
    private void TrackOpenList()
    {
        _dropdowns ??= (_root ?? transform).gameObject.GetComponentsInChildren<Dropdown>(true);
        Dropdown? open = null;
        foreach (var dropdown in _dropdowns)
        {
            if (IsAlive(dropdown) && dropdown.isExpanded)
            {
                open = dropdown;
                break;
            }
        }
        if (open != _openList) WatchList(open);
    }

    private void WatchList(Dropdown? open)
    {
        if (_closeList != null) InputBackManager.RemoveBackClickAction(_closeList);
        _closeList = null;
        _openList = open;
        if (open == null) return;
        _closeList = () =>
        {
            if (IsAlive(open) && open.isExpanded) open.Hide();
        };
        InputBackManager.RegisterBackClickAction(_closeList);
    }

    /// <summary>
    /// Makes <paramref name="scope"/> (the open tab) the navigated part; a selection outside it is dropped, so the
    /// next step down picks the tab's first control and the next step up its last.
    /// </summary>
    public void SelectFirst(Transform? scope = null)
    {
        _scope = scope ?? _root;
        var events = EventSystem.current;
        if (events == null) return;
        var current = events.currentSelectedGameObject;
        if (current != null && (!IsAlive(current) || !current.activeInHierarchy || !IsUnder(current.transform, _scope)))
            events.SetSelectedGameObject(null);
    }

    protected override void Update()
    {
        TrackOpenList();
        var events = EventSystem.current;
        // The gamepad's cursor, when it shows, points and clicks instead.
        if (events == null || VirtualCursor.Shown || Time.frameCount == _enabledFrame) return;
        if (_click != null && _click.WasPerformedThisFrame() || _accept != null && _accept.WasPerformedThisFrame())
        {
            events.Submit();
            TrackOpenList();
            return;
        }
        var raw = _move != null && _move.enabled ? _move.ReadValue<Vector2>() : Vector2.Zero;
        // The pad's cross walks the rows as the stick does.
        if (raw == Vector2.Zero) raw = Quillo.Features.Menu.MenuNavigation.DPad();
        var dir = new Vector2Int(raw.X > PressPoint ? 1 : raw.X < -PressPoint ? -1 : 0, raw.Y > PressPoint ? 1 : raw.Y < -PressPoint ? -1 : 0);
        if (dir.IsZero)
        {
            _held = default;
            return;
        }
        var now = Time.unscaledTime;
        if (dir.Same(_held) && now < _nextRepeat) return;
        _nextRepeat = now + (dir.Same(_held) ? RepeatInterval : RepeatDelay);
        _held = dir;
        if (events.currentSelectedGameObject?.GetComponent<Dropdown>() is { isExpanded: true } open)
        {
            // An open list: up and down walk its options, shown at once.
            if (dir.Y != 0) Choose(open, open.value - dir.Y);
            return;
        }
        if (dir.Y != 0) Step(-dir.Y);
        else Change(events, dir.X);
    }

    private static void Choose(Dropdown dropdown, int index)
    {
        dropdown.value = index;
        dropdown.Hide();
        dropdown.Show();
    }

    // Down the screen is forward in draw order.
    private void Step(int direction)
    {
        var events = EventSystem.current;
        if (events == null) return;
        var scope = _scope ?? _root;
        var current = events.currentSelectedGameObject;
        if (current != null && !IsUnder(current.transform, scope))
        {
            events.SetSelectedGameObject(null);
        }
        // Skip what lies outside the open tab (the tab buttons, BACK, other canvases), at most one full round.
        for (var guard = 0; guard < 256; guard++)
        {
            var next = direction > 0 ? events.SelectNext() : events.SelectPrevious();
            if (next == null) return;
            if (!IsUnder(next.transform, scope)) continue;
            ScrollIntoView(next.transform);
            return;
        }
    }

    /// <summary>Moves the scrolled form holding <paramref name="target"/> so that the target is inside its viewport.</summary>
    public static void ScrollIntoView(Transform target)
    {
        var scroll = target.gameObject.GetComponentInParent<ScrollRect>();
        if (scroll?.content == null || scroll.viewport == null || target.gameObject.GetComponent<RectTransform>() is not { } rect) return;
        // A form with a selector slides its whole row in, margins and all.
        if (scroll.gameObject.GetComponent<UiSelectorScrollExtension>() is { } selector)
        {
            var row = target;
            while (row.parent != null && row.parent != scroll.content.transform) row = row.parent;
            if (row.parent != null)
            {
                selector.ShowElement(RectTransform.Of(row.gameObject));
                return;
            }
        }
        const float margin = 16f;
        var view = scroll.viewport.worldRect;
        var item = rect.worldRect;
        var shift = 0f;
        if (item.y < view.y + margin) shift = view.y + margin - item.y;
        else if (item.y + item.height > view.y + view.height - margin) shift = view.y + view.height - margin - (item.y + item.height);
        if (shift == 0f) return;
        var content = scroll.content;
        var limit = MathF.Max(0f, content.rect.height - view.height);
        var y = Math.Clamp(content.anchoredPosition.Y + shift, 0f, limit);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
    }

    private static bool IsUnder(Transform? t, Transform? scope)
    {
        if (scope == null) return true;
        for (; t != null; t = t.parent)
            if (t == scope) return true;
        return false;
    }

    private static void Change(EventSystem events, int direction)
    {
        var selected = events.currentSelectedGameObject;
        if (selected == null) return;
        if (selected.GetComponent<Slider>() is { } slider)
        {
            var step = slider.wholeNumbers ? MathF.Max(1f, MathF.Round((slider.maxValue - slider.minValue) / 20f)) : (slider.maxValue - slider.minValue) / 20f;
            slider.value = Math.Clamp(slider.value + direction * step, slider.minValue, slider.maxValue);
        }
        else if (selected.GetComponent<Dropdown>() is { } dropdown && dropdown.options.Count > 0)
        {
            dropdown.value = Math.Clamp(dropdown.value + direction, 0, dropdown.options.Count - 1);
        }
        else if (selected.GetComponent<AnimatedToggle>() is { } toggle)
        {
            var on = direction > 0;
            if (toggle.IsOn != on && toggle.Interactable) toggle.IsOn = on;
        }
    }
}
