using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Menu;

/// <summary>
/// Keyboard and gamepad on the menus: the arrows or the left stick move the selection from control to control
/// (held, they repeat), the click button presses the selected one, and the close button is the back key.
/// </summary>
public sealed class MenuNavigation : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public int AcceptFrame = int.MinValue;
        public bool MovedByPlayer;
        public System.Numerics.Vector2 LastDirection;
        public SceneObject? LastMoveFrom;
        public SceneObject? LastMoveTo;
    }

    public const float FirstRepeat = 0.4f;
    public const float Repeat = 0.15f;
    public const float Deadzone = 0.5f;

    /// <summary>
    /// Whether this frame's Enter was already spent pressing a selection here: whatever that press left selected (the
    /// screen behind a lesson it closed) must not be pressed by the same key again.
    /// </summary>
    public static bool AcceptSpentThisFrame => Held.AcceptFrame == Time.frameCount;

    private int _heldDirection;
    private int _typingFrame = int.MinValue / 2;
    private float _nextStep;
    private IFocusable? _topBefore;

    /// <summary>
    /// Whether the player is on the keyboard or a pad (a key or the pad was the last thing used, or a menu key is
    /// held now) rather than the mouse; windows select a control on arrival only then.
    /// </summary>
    public static bool KeysInUse
    {
        get
        {
            if (InputSourceManager.KeysInUse)
                return true;
            var ui = Controls.Ui;
            return ui.enabled && (ui["Close"].IsPressed() || ui["Click"].IsPressed() || ui["Accept"].IsPressed());
        }
    }

    protected override void Update()
    {
        var ui = Controls.Ui;
        if (!ui.enabled)
            return;
        // While the player types into a field, the keys are letters: Escape and Enter end the typing first (and the
        // key that ended it does nothing more).
        var frame = Time.frameCount;
        if (EventSystem.current?.focusedInput is { isFocused: true })
            _typingFrame = frame;
        if (frame - _typingFrame <= 1)
            return;
        // A screen of another area hosted by the menu may drive its own keys.
        var focused = FocusManager.Current as GUIModalWindow;
        if (ui["Close"].WasPerformedThisFrame() && focused is not { HandlesOwnClose: true })
            InputBackManager.Invoke();
        if (FocusManager.Current is IOwnsNavigation)
            return;
        var events = EventSystem.current;
        if (events == null || focused is { DrivesOwnNavigation: true })
            return;
        // Enter presses the selection only for a window that was already on top when it was pressed: a window the
        // same press closed (its own accept) hands the focus on, and the press must not act twice.
        var top = FocusManager.Current;
        var accept = ui["Accept"].WasPerformedThisFrame();
        var answersWithDefault = focused is { IsDialog: true, ActiveWindow: true, DefaultSelection: not null };
        var acceptHere = accept && !answersWithDefault && PressesSelection(top) && ReferenceEquals(top, _topBefore);
        var click = ui["Click"].WasPerformedThisFrame();
        if (click || acceptHere)
        {
            if (!(ReferenceEquals(top, _topBefore) && AnswerWithoutSelection(events)))
                events.Submit();
            if (acceptHere)
                Held.AcceptFrame = frame;
        }
        // A dialog with a default answer takes Enter too: the selected button, or the default one (not the press that
        // opened it).
        if (accept && answersWithDefault && ReferenceEquals(top, _topBefore) && focused!.DefaultSelection is { } answer)
        {
            if (events.currentSelectedGameObject is { } selected && selected.activeInHierarchy
                && selected.GetComponent<Button>() != null && selected.transform.IsChildOf(focused.transform))
                events.Submit();
            else if (answer.IsInteractable() && answer.gameObject.activeInHierarchy)
                Quillo.Shared.Core.Helpers.Helper.SimulateClick(RectTransform.Of(answer.gameObject));
        }
        var move = ui["CursorMoving"].ReadValue<System.Numerics.Vector2>();
        if (move == System.Numerics.Vector2.Zero)
            move = DPad();
        Navigate(events, move);
    }

    /// <summary>
    /// A press with nothing of the window's selected (the mouse was used last: its press cleared the selection, or left
    /// it on a control of the screen before) does what the first arrow does: the window's offered control is selected,
    /// with its ring, and nothing is pressed. A pop-up with a single answer (its OK) is answered at once. False when
    /// the press should go to the selection as usual.
    /// </summary>
    private static bool AnswerWithoutSelection(EventSystem events)
    {
        // Only a window holding the focus itself: a lesson or a panel of its own over it keeps its own selection.
        if (FocusManager.Current is not GUIModalWindow { ActiveWindow: true } window)
            return false;
        if (events.currentSelectedGameObject is { } selected && IsAlive(selected) && selected.activeInHierarchy
            && (events.selectedByNavigation || selected.transform.IsChildOf(window.transform)))
            return false;
        if (window.IsDialog && OnlyAnswer(window) is { } only)
        {
            Quillo.Shared.Core.Helpers.Helper.SimulateClick(RectTransform.Of(only.gameObject));
            return true;
        }
        return window.SelectDefaultByKeys(events);
    }

    // The one control of a pop-up that the keys could select, when it has just one.
    private static Selectable? OnlyAnswer(GUIModalWindow window)
    {
        Selectable? only = null;
        foreach (var control in window.GetComponentsInChildren<Selectable>())
        {
            if (!control.IsInteractable() || control.navigation == NavigationMode.None || !control.gameObject.activeInHierarchy)
                continue;
            if (only != null)
                return null;
            only = control;
        }
        return only;
    }

    // Enter presses the selection wherever it has no meaning of its own.
    private static bool PressesSelection(IFocusable? top) =>
        top is IAcceptPressesSelection || top is GUIModalWindow { AcceptPressesSelection: true };

    // The window on top once this frame is over: the one a press in the next frame was made on.
    protected override void LateUpdate() => _topBefore = FocusManager.Current;

    // The pad's cross moves the selection as the stick does; the menus' action map binds only the stick.
    internal static System.Numerics.Vector2 DPad()
    {
        var pad = Input.currentGamepad;
        if (pad < 0)
            return System.Numerics.Vector2.Zero;
        var x = (Input.GetGamepadButton(pad, GamepadButton.DpadRight) ? 1f : 0f) - (Input.GetGamepadButton(pad, GamepadButton.DpadLeft) ? 1f : 0f);
        var y = (Input.GetGamepadButton(pad, GamepadButton.DpadUp) ? 1f : 0f) - (Input.GetGamepadButton(pad, GamepadButton.DpadDown) ? 1f : 0f);
        return new System.Numerics.Vector2(x, y);
    }

    private void Navigate(EventSystem events, System.Numerics.Vector2 move)
    {
        // Right and down go forward through the controls in their drawing order, left and up go back; on a screen laid
        // out in two dimensions each arrow goes the way it points.
        var horizontal = MathF.Abs(move.X) >= MathF.Abs(move.Y);
        var direction = horizontal
            ? move.X > Deadzone ? Right : move.X < -Deadzone ? Left : 0
            : move.Y > Deadzone ? Up : move.Y < -Deadzone ? Down : 0;
        if (direction == 0)
        {
            _heldDirection = 0;
            return;
        }
        Go(events, direction);
    }

    // Apart from Navigate, which runs every frame: the moves' closures are then made only for an arrow pressed.
    private void Go(EventSystem events, int direction)
    {
        var now = Time.unscaledTime;
        if (direction == _heldDirection && now < _nextStep)
            return;
        _nextStep = now + (direction == _heldDirection ? Repeat : FirstRepeat);
        _heldDirection = direction;
        // With nothing selected yet, the first arrow shows the window's default control rather than its first.
        if (events.currentSelectedGameObject is not { activeInHierarchy: true } && WindowOnTop() is { } window
            && window.SelectDefaultByKeys(events))
            return;
        // The screen may mark the selection's panel or the window on top (the upper bar over it belongs to neither).
        if (events.currentSelectedGameObject is { } selected && IsAlive(selected)
            && (selected.GetComponentInParent<DirectionalNavigation>()
                ?? (FocusManager.Current is Component { isDestroyed: false } top ? top.GetComponentInParent<DirectionalNavigation>(true) : null))
                is { byDirection: true })
        {
            LastDirection = direction switch
            {
                Right => new System.Numerics.Vector2(1f, 0f),
                Left => new System.Numerics.Vector2(-1f, 0f),
                Up => new System.Numerics.Vector2(0f, 1f),
                _ => new System.Numerics.Vector2(0f, -1f),
            };
            Move(events, () => events.SelectInDirection(LastDirection));
            return;
        }
        LastDirection = System.Numerics.Vector2.Zero;
        Move(events, () =>
        {
            if (direction is Right or Down)
                events.SelectNext();
            else
                events.SelectPrevious();
        });
    }

    private static void Move(EventSystem events, Action select)
    {
        var from = events.currentSelectedGameObject;
        MovedByPlayer = true;
        try
        {
            select();
        }
        finally
        {
            MovedByPlayer = false;
        }
        LastMoveFrom = from;
        LastMoveTo = events.currentSelectedGameObject;
    }

    private const int Right = 1, Left = 2, Up = 3, Down = 4;

    /// <summary>
    /// True only while the player's own arrow (or stick, or pad cross) moves the selection: a control told it is
    /// selected may then act as if the player had reached it. A selection made by a screen (on arrival, on coming
    /// back, to correct where an arrow landed) only shows the focus.
    /// </summary>
    public static bool MovedByPlayer
    {
        get => Held.MovedByPlayer;
        private set => Held.MovedByPlayer = value;
    }

    /// <summary>The way the last move by direction went (y up; zero for a step in drawing order).</summary>
    public static System.Numerics.Vector2 LastDirection
    {
        get => Held.LastDirection;
        private set => Held.LastDirection = value;
    }

    /// <summary>Where the player's last arrow took the selection from and to, for a screen that corrects where it landed.</summary>
    public static SceneObject? LastMoveFrom
    {
        get => Held.LastMoveFrom;
        private set => Held.LastMoveFrom = value;
    }

    public static SceneObject? LastMoveTo
    {
        get => Held.LastMoveTo;
        private set => Held.LastMoveTo = value;
    }

    // The window on top, or the one holding the panel on top (a garage panel that answers its own keys).
    private static GUIModalWindow? WindowOnTop() => FocusManager.Current switch
    {
        GUIModalWindow window => window,
        Component { isDestroyed: false } part => part.GetComponentInParent<GUIModalWindow>(),
        _ => null,
    };
}
