using Quillo.Game;
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;

using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Menu;

/// <summary>
/// The base of every menu screen and pop-up. Opening pushes the window's back handler and takes the focus; closing
/// removes both. The owner calls <see cref="Init"/> once before the first opening.
/// </summary>
public class GUIModalWindow : Behaviour, IModalWindow, IFocusable
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Raised on opening when it has listeners (an opening animation, say).</summary>
    public UiEvent onOpen = new();

    /// <summary>Raised on closing; its listeners then deactivate the object themselves.</summary>
    public UiEvent onClose = new();

    private const int SelectionWaitFrames = 30;

    private bool _isFocused;
    private Action? _backHandler;
    private SceneObject? _lastSelected;
    private GUIModalWindow? _openingUnder;
    private bool _lastSelectedByKeys;
    private bool _lastSelectedByPointer;

    public event Action? OnWindowClose;

    public event Action? OnComebackPrevWindow;

    public virtual bool UseFocus => true;

    /// <summary>Whether opening sounds the window sound; screens that open with every visit may keep quiet.</summary>
    protected virtual bool PlaysOpenSound => true;

    /// <summary>A pop-up over another screen: while it holds the focus the arrows and the pad stay inside it.</summary>
    public virtual bool IsDialog => false;

    /// <summary>
    /// Whether the window takes the whole screen, so the hub puts the screen it was opened from out of sight while it
    /// is open; a pop-up dialog leaves that screen in view behind its dim.
    /// </summary>
    public virtual bool CoversScreen => !IsDialog;

    /// <summary>While focused, the window moves and presses its own selection: the menu's arrows and submit keep off.</summary>
    public virtual bool DrivesOwnNavigation => false;

    /// <summary>While focused, the window answers Escape and the pad's back button itself.</summary>
    public virtual bool HandlesOwnClose => false;

    public bool IsFocused => _isFocused;

    /// <summary>
    /// The control a keyboard or pad player finds selected when the window takes the focus (a dialog's default
    /// answer, say); a dialog with one answers the Accept key (Enter) with the selected button, or with this one.
    /// </summary>
    public virtual Selectable? DefaultSelection => null;

    /// <summary>
    /// Whether, without a default of its own, the window offers its first control in drawing order; a window whose
    /// default comes on a moment after it opens (its cards are filled then) says no, and waits for the default.
    /// </summary>
    protected virtual bool OffersFirstControl => true;

    /// <summary>
    /// Whether the Accept key (Enter, the pad's west button) presses the selected control, as the click key does;
    /// a window that gives the key a meaning of its own says no.
    /// </summary>
    public virtual bool AcceptPressesSelection => true;

    // The back stack compares handlers by value, so one bound delegate is kept for the window's life.
    protected Action BackHandler => _backHandler ??= OnBackClick;

    public virtual bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            if (value)
                Open();
            else
                Close();
        }
    }

    private void Open()
    {
        if (gameObject.activeSelf)
            return;
        // A screen the menu opens while a pop-up is up (a new level announced as the menu comes back from a race)
        // opens under the pop-up: the pop-up keeps the focus and answers the back press first.
        _openingUnder = PopUpOnTop();
        gameObject.SetActive(true);
        if (PlaysOpenSound)
            SoundRequest.Play(Game.Contexts, Audio.Action.OpenWindow);
        if (onOpen.listenerCount > 0)
            onOpen.Invoke();
        if (_openingUnder is { } over)
            InputBackManager.RegisterBackClickActionBelow(BackHandler, over.BackHandler);
        else
            InputBackManager.RegisterBackClickAction(BackHandler);
        _openingUnder = null;
        if (isActiveAndEnabled)
            StartCoroutine(WaitActivated());
    }

    private void Close()
    {
        if (!gameObject.activeSelf)
            return;
        if (onClose.listenerCount > 0)
            onClose.Invoke();
        else
            gameObject.SetActive(false);
        OnWindowClose?.Invoke();
        InputBackManager.RemoveBackClickAction(BackHandler);
    }

    private IEnumerator WaitActivated()
    {
        yield return Yields.EndOfFrame;
        ActivatedWindow();
    }

    protected override void OnEnable()
    {
        if (!UseFocus)
            return;
        if (_openingUnder is { } over)
            FocusManager.Instance.RegisterItemBelow(this, over);
        else
            this.SetFocus();
    }

    /// <summary>
    /// Pushes a back action of this screen; under the pop-up that holds the focus over it, when there is one, so the
    /// pop-up still answers the next press.
    /// </summary>
    protected void RegisterBackAction(Action action)
    {
        if (PopUpOnTop() is { } over)
            InputBackManager.RegisterBackClickActionBelow(action, over.BackHandler);
        else
            InputBackManager.RegisterBackClickAction(action);
    }

    // The pop-up holding the focus, with its back handler on the stack, that a screen opening now goes under. A pop-up
    // the screen is drawn over (the boss fight of the career, under the rank rewards a new level leads to) does not
    // keep the focus: a press would answer a window the player cannot see.
    private GUIModalWindow? PopUpOnTop()
    {
        if (IsDialog || FocusManager.Current is not GUIModalWindow { IsDialog: true } over || ReferenceEquals(over, this)
            || !over.ActiveWindow || over.transform.IsChildOf(transform) || transform.IsChildOf(over.transform))
            return null;
        if (DrawnOver(transform, over.transform))
            return null;
        return InputBackManager.Contains(over.BackHandler) ? over : null;
    }

    /// <summary>
    /// Whether <paramref name="upper"/> is drawn after <paramref name="lower"/> on the same canvas (later in the
    /// hierarchy's walk); false when a canvas of its own orders either of them.
    /// </summary>
    internal static bool DrawnOver(Transform upper, Transform lower)
    {
        var upperChain = Chain(upper);
        var lowerChain = Chain(lower);
        var common = 0;
        while (common < upperChain.Count && common < lowerChain.Count && ReferenceEquals(upperChain[common], lowerChain[common]))
            common++;
        if (common == 0 || common == upperChain.Count || common == lowerChain.Count)
            return false;
        for (var i = common; i < upperChain.Count; i++)
            if (upperChain[i].gameObject.GetComponent<Canvas>() is { overrideSorting: true })
                return false;
        for (var i = common; i < lowerChain.Count; i++)
            if (lowerChain[i].gameObject.GetComponent<Canvas>() is { overrideSorting: true })
                return false;
        return upperChain[common].GetSiblingIndex() > lowerChain[common].GetSiblingIndex();
    }

    // From the root down to the object itself.
    private static List<Transform> Chain(Transform item)
    {
        var chain = new List<Transform>();
        for (var t = item; t != null; t = t.parent)
            chain.Add(t);
        chain.Reverse();
        return chain;
    }

    protected override void OnDisable()
    {
        if (!UseFocus)
            return;
        // A window that goes takes its selection with it, so the window under it gets back its own.
        if (EventSystem.current is { currentSelectedGameObject: { } selected } events && IsAlive(selected)
            && selected.transform.IsChildOf(transform))
            events.SetSelectedGameObject(null);
        this.ResetFocus();
    }

    public virtual void Init() { }

    /// <summary>The back handler: takes itself off the back stack and tells the opener; it does not close.</summary>
    public virtual void OnBackClick()
    {
        InputBackManager.RemoveBackClickAction(BackHandler);
        OnComebackPrevWindow?.Invoke();
    }

    public virtual void ActivatedWindow() { }

    public virtual void OnFocused() { }

    public virtual void OnUnFocused() { }

    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        if (EventSystem.current is { } events)
        {
            events.navigationScope = IsDialog ? transform : null;
            SelectOnFocus(events);
        }
        OnFocused();
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        if (EventSystem.current is { } events)
        {
            // What was selected comes back when the window has the focus again (a dialog over it has closed).
            _lastSelected = events.currentSelectedGameObject;
            _lastSelectedByKeys = events.selectedByNavigation;
            _lastSelectedByPointer = events.selectedByPointer;
            if (events.navigationScope == transform)
                events.navigationScope = null;
        }
        OnUnFocused();
    }

    // Back in focus, the window's selection is where the player left it; a keyboard or pad player arriving finds
    // the window's default control selected.
    private void SelectOnFocus(EventSystem events)
    {
        var last = _lastSelected;
        _lastSelected = null;
        if (last != null && IsAlive(last) && last.activeInHierarchy && Usable(events.currentSelectedGameObject) == null)
        {
            events.SetSelectedGameObject(last, _lastSelectedByKeys, _lastSelectedByPointer);
            return;
        }
        // A selection on the screen this window opens over goes with that screen; only one inside the window stays.
        if (!MenuNavigation.KeysInUse || Inside(Usable(events.currentSelectedGameObject)))
            return;
        if (!SelectDefault(events) && isActiveAndEnabled)
            StartCoroutine(SelectWhenShown());
    }

    /// <summary>Selects the window's default control as the arrows would (with its focus ring); false when it has none.</summary>
    public bool SelectDefaultByKeys(EventSystem events) => SelectDefault(events);

    // The window may still be coming on (its controls not yet on screen in this very call): its own control counts.
    private bool SelectDefault(EventSystem events)
    {
        if ((DefaultSelection ?? (OffersFirstControl ? FirstControl() : null)) is not { } first || !first.IsInteractable() || !first.gameObject.activeSelf
            || !(first.gameObject.activeInHierarchy || first.transform.IsChildOf(transform)))
            return false;
        events.SetSelectedGameObject(first.gameObject, true);
        return true;
    }

    // A window that makes its cards or rows as it opens has nothing to select when it takes the focus: the first
    // few frames it shows, it selects its default once there is one, unless the player has chosen already.
    private IEnumerator SelectWhenShown()
    {
        for (var frame = 0; frame < SelectionWaitFrames; frame++)
        {
            yield return null;
            if (!_isFocused || EventSystem.current is not { } events || Inside(Usable(events.currentSelectedGameObject)))
                yield break;
            if (SelectDefault(events))
                yield break;
        }
    }

    // Without a default of its own, a window offers its first control that can be pressed, in drawing order.
    private Selectable? FirstControl()
    {
        foreach (var control in GetComponentsInChildren<Selectable>())
            if (control.IsInteractable() && control.navigation != NavigationMode.None)
                return control;
        return null;
    }

    private bool Inside(SceneObject? control) => control != null && control.transform.IsChildOf(transform);

    // The selection when it is a control still on screen, else null.
    private static SceneObject? Usable(SceneObject? selected) =>
        selected != null && IsAlive(selected) && selected.activeInHierarchy ? selected : null;
}
