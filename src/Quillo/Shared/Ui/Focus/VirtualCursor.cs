using Quillo.Game;
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// The gamepad's on-screen cursor. It shows while it is both enabled (a gamepad is the input source) and active (a
/// screen that uses it is open): the left stick (or the arrows) moves it, it hovers and clicks what lies under it as
/// the mouse would, and the right stick steps a slider under it left and right (held, it repeats) or scrolls a
/// scroll view. Its speeds are the player's stored cursor sensitivities. While it shows, the menus' own step-by-step
/// keyboard navigation stands down (<see cref="Shown"/>).
/// </summary>
public sealed class VirtualCursor : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public VirtualCursor? Instance;
        public float MovingSensitivity = 1f;
        public float ScrollingSensitivity = 1f;
        public bool FollowTouches;
        public bool Enabled;
        public bool Active;
        public bool AllowSliding = true;
        public bool AllowScrolling = true;
    }

    public const string TemplateKey = "VirtualCursor";
    public const float ScrollingSpeed = 1500f;
    public const float RepeatDelay = 0.01875f;

    private const float Epsilon = 1e-10f;

    /// <summary>The graphic; its anchored position is kept on the cursor's place.</summary>
    public RectTransform? _cursor;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? cursor)
    {
        _cursor = cursor;
    }

    public bool _isInitialized;
    public float _movingSpeed;
    public float _scrollingSpeed;
    public bool _trySlide;

    private Vector2 _position;
    private SceneObject? _previousTarget;
    private Routine? _slidingStep;
    private InputAction? _moving;
    private InputAction? _click;
    private InputAction? _scrolling;
    private readonly List<RaycastResult> _hits = new();

    /// <summary>The single cursor, made on first use.</summary>
    public static VirtualCursor Instance
    {
        get
        {
            if (Held.Instance != null && IsAlive(Held.Instance)) return Held.Instance;
            Held.Instance = Create();
            return Held.Instance;
        }
    }

    public static float MovingSensitivity { get => Held.MovingSensitivity; set => Held.MovingSensitivity = value; }

    public static float ScrollingSensitivity { get => Held.ScrollingSensitivity; set => Held.ScrollingSensitivity = value; }

    public static bool FollowTouches { get => Held.FollowTouches; set => Held.FollowTouches = value; }

    public static bool AllowSliding { get => Held.AllowSliding; set => Held.AllowSliding = value; }

    public static bool AllowScrolling { get => Held.AllowScrolling; set => Held.AllowScrolling = value; }

    /// <summary>A gamepad is the input source.</summary>
    public static bool Enabled
    {
        get => Held.Enabled;
        set
        {
            Held.Enabled = value;
            Refresh();
        }
    }

    /// <summary>A screen that uses the cursor is open; becoming active puts the cursor in the middle of the screen.</summary>
    public static bool Active
    {
        get => Held.Active;
        set
        {
            var was = Held.Active;
            Held.Active = value;
            if (value && !was && Held.Enabled) Instance.ResetPosition();
            Refresh();
        }
    }

    /// <summary>Whether the cursor is on screen now.</summary>
    public static bool Shown => Held.Enabled && Held.Active;

    /// <summary>The cursor's place in window pixels, from the bottom-left corner.</summary>
    public static Vector2 Position => Held.Instance != null && IsAlive(Held.Instance) ? Held.Instance._position : Vector2.Zero;

    public static void SetPosition(float x, float y) => Instance.SetCursorPosition(x, y);

    /// <summary>Back to the start state of a run: hidden, inactive, normal speeds, sliding and scrolling allowed.</summary>
    public static void ResetState()
    {
        Held.Enabled = Held.Active = Held.FollowTouches = false;
        Held.AllowSliding = Held.AllowScrolling = true;
        Held.MovingSensitivity = Held.ScrollingSensitivity = 1f;
        Refresh();
    }

    // The cursor object exists only once it is to be seen, so a run that never uses it never makes it.
    private static void Refresh()
    {
        if (Shown) Instance.ShowGraphic(true);
        else if (Held.Instance != null && IsAlive(Held.Instance)) Held.Instance.ShowGraphic(false);
    }

    private static VirtualCursor Create()
    {
        SceneObject? root = null;
        if (TemplateRegistry.Contains(TemplateKey)) root = Quillo.Engine.Engine.Current.Templates.Instantiate(TemplateKey, null, false);
        var cursor = root?.GetComponentInChildren<VirtualCursor>(true);
        if (cursor == null)
        {
            if (root != null) Destroy(root);
            root = BuildDefault();
            cursor = root.GetComponent<VirtualCursor>()!;
        }
        root!.name = TemplateKey;
        DontDestroyOnLoad(root);
        cursor.Init();
        return cursor;
    }

    /// <summary>A template root for the cursor: its own top-most canvas and a round accent pointer.</summary>
    public static SceneObject BuildDefault(SceneObject? root = null)
    {
        root ??= new SceneObject(TemplateKey);
        RectTransform.Of(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 32000;
        canvas.matchWidthOrHeight = 1f;
        var ring = UiFactory.Panel(canvas, "Cursor", UiFactory.Ink, 22f);
        ring.raycastTarget = false;
        ring.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        var dot = UiFactory.Panel(ring, "Dot", UiFactory.Accent, 16f);
        dot.raycastTarget = false;
        dot.rectTransform.Stretch(6f, 6f, 6f, 6f);
        var cursor = root.AddComponent<VirtualCursor>();
        cursor.Setup(ring.rectTransform);
        ring.gameObject.SetActive(false);
        return root;
    }

    private void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        var (width, height) = ScreenSize();
        _movingSpeed = MathF.Max(width, height);
        _scrollingSpeed = ScrollingSpeed;
        if (Game.Progress.IsOpen)
        {
            Held.MovingSensitivity = Game.Progress.ProgressData.Cursor.MovingSensitivity;
            Held.ScrollingSensitivity = Game.Progress.ProgressData.Cursor.ScrollingSensitivity;
        }
        ResetPosition();
    }

    public void ResetPosition()
    {
        var (width, height) = ScreenSize();
        SetCursorPosition(width / 2f, height / 2f);
    }

    public void SetCursorPosition(float x, float y)
    {
        var (width, height) = ScreenSize();
        _position = new Vector2(Math.Clamp(x, 0f, width), Math.Clamp(y, 0f, height));
        PlaceGraphic();
    }

    private static (float Width, float Height) ScreenSize()
    {
        var backend = UiModule.Find()?.backend;
        return backend == null ? (1920f, 1080f) : (backend.ScreenWidth, backend.ScreenHeight);
    }

    private void ShowGraphic(bool on)
    {
        if (_cursor != null && _cursor.gameObject.activeSelf != on) _cursor.gameObject.SetActive(on);
        if (on) PlaceGraphic();
    }

    private void PlaceGraphic()
    {
        if (_cursor == null) return;
        var scale = _cursor.rootCanvas?.scaleFactor ?? 1f;
        _cursor.anchoredPosition = _position / (scale > 0f ? scale : 1f);
    }

    protected override void Update()
    {
        if (!Held.Enabled) return;
        var input = Quillo.Engine.Input.InputModule.Find()?.State;
        if (Held.FollowTouches && input != null && input.touchCount > 0) SetCursorPosition(input.GetTouch(0).position.X, input.GetTouch(0).position.Y);
        if (!Held.Active) return;
        _moving ??= Controls.Ui.FindAction("CursorMoving");
        _click ??= Controls.Ui.FindAction("Click");
        _scrolling ??= Controls.Ui.FindAction("Scrolling");
        MoveCursor(_moving is { enabled: true } ? _moving.ReadValue<Vector2>() : Vector2.Zero);
        UpdateUiElementsStates(_click != null && _click.WasPressedThisFrame());
        if (!TrySlide()) TryScroll();
    }

    public void MoveCursor(Vector2 direction)
    {
        if (direction.LengthSquared() < Epsilon) return;
        StopSlidingStep();
        if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
        var step = direction * (_movingSpeed * Held.MovingSensitivity * Time.unscaledDeltaTime);
        SetCursorPosition(_position.X + step.X, _position.Y + step.Y);
    }

    /// <summary>Hovers what lies under the cursor, or clicks it when <paramref name="simulateClick"/>.</summary>
    public void UpdateUiElementsStates(bool simulateClick)
    {
        var events = EventSystem.current;
        if (events == null) return;
        var hit = events.Raycast(_position)?.gameObject;
        if (hit == null)
        {
            // Said again every frame while nothing is under the cursor; the handlers take it as often as it comes.
            if (_previousTarget != null && IsAlive(_previousTarget)) events.SendPointerExit(_previousTarget, _position);
            return;
        }
        if (_previousTarget != null && _previousTarget != hit && IsAlive(_previousTarget)) events.SendPointerExit(_previousTarget, _position);
        _previousTarget = hit;
        if (simulateClick) events.SendPointerClick(hit, _position);
        else events.SendPointerEnter(hit, _position);
    }

    public bool TrySlide()
    {
        if (!Held.AllowSliding || _scrolling == null) return false;
        if (_scrolling.WasPressedThisFrame()) return TrySlide(_scrolling.ReadValue<Vector2>(), 0f);
        if (_scrolling.WasPerformedThisFrame()) _trySlide = true;
        if (_scrolling.WasReleasedThisFrame())
        {
            _trySlide = false;
            StopSlidingStep();
        }
        return _trySlide && TrySlide(_scrolling.ReadValue<Vector2>(), RepeatDelay);
    }

    public bool TrySlide(Vector2 direction, float delay)
    {
        if (direction.LengthSquared() < Epsilon) return false;
        var slider = Under<Slider>();
        if (slider == null) return false;
        if (MathF.Abs(direction.X) <= MathF.Abs(direction.Y)) return false;
        var step = direction.X < 0f ? -1f : 1f;
        if (delay <= 0f)
        {
            StopSlidingStep();
            slider.value += step;
            return true;
        }
        if (_slidingStep == null) _slidingStep = StartCoroutine(ChangeSliderValueWithDelay(slider, step, delay));
        return true;
    }

    private IEnumerator ChangeSliderValueWithDelay(Slider slider, float step, float delay)
    {
        yield return Yields.SecondsRealtime(delay);
        if (IsAlive(slider)) slider.value += step;
        _slidingStep = null;
    }

    private void StopSlidingStep()
    {
        if (_slidingStep == null) return;
        StopCoroutine(_slidingStep);
        _slidingStep = null;
    }

    public bool TryScroll()
    {
        if (!Held.AllowScrolling || _scrolling == null) return false;
        var value = _scrolling.ReadValue<Vector2>();
        if (value.LengthSquared() < Epsilon) return false;
        var scroll = Under<ScrollRect>();
        if (scroll?.content == null) return false;
        var content = scroll.content;
        content.anchoredPosition -= value * (_scrollingSpeed * Held.ScrollingSensitivity * Time.unscaledDeltaTime);
        // Back within the content's own range.
        scroll.normalizedPosition = scroll.normalizedPosition;
        return true;
    }

    // The first hit under the cursor whose object or an ancestor carries a T.
    private T? Under<T>() where T : Component
    {
        var events = EventSystem.current;
        if (events == null) return null;
        events.RaycastAll(_position, _hits);
        foreach (var hit in _hits)
        {
            var found = hit.gameObject.GetComponentInParent<T>();
            if (found != null) return found;
        }
        return null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Held.Instance, this)) Held.Instance = null;
    }
}
