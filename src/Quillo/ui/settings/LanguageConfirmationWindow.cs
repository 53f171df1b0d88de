/*
 * Runs a yes/no dialog whose whole lifetime hangs on the Active setter, which shows or hides the
 * object and joins or leaves the back and focus stacks together. Accept, cancel and back each
 * raise their event first and then set Active to false, so OnAccept or OnCancel is heard before
 * OnClose. Initialize has to run for the two buttons to respond.
 */
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Ui.Focus;

namespace Quillo.Ui.Settings;

/// <summary>
/// Asks whether to change the language, which restarts the menu. While shown it is the top of the back stack (back
/// cancels) and of the focus stack (the "Accept" action presses its accept button).
/// </summary>
public sealed class LanguageConfirmationWindow : Behaviour, IFocusable
{
    public Button? _btnAccept;
    public Button? _btnCancel;
    public bool _isFocused;
    private bool _active;
    private InputAction? _accept;
    private Action? _backClick;

    public event Action? OnAccept;
    public event Action? OnCancel;
    public event Action? OnOpen;
    public event Action? OnClose;

    public bool IsFocused => _isFocused;

    public bool Active
    {
        get => _active;
        set
        {
            // Setting the same value again does nothing, which keeps each registration paired with
            // one removal. It also lets an OnAccept or OnCancel subscriber close the window
            // itself: the later Active = false is then ignored.
            if (value == _active) return;
            _active = value;
            _backClick ??= BackClick;
            if (value)
            {
                gameObject.SetActive(true);
                InputBackManager.RegisterBackClickAction(_backClick);
                FocusManager.Register(this);
                OnOpen?.Invoke();
            }
            else
            {
                gameObject.SetActive(false);
                InputBackManager.RemoveBackClickAction(_backClick);
                FocusManager.Unregister(this);
                OnClose?.Invoke();
            }
        }
    }

    /// <summary>
    /// Call once: each call adds another pair of listeners, and a click would then raise its event
    /// twice.
    /// </summary>
    public void Initialize()
    {
        _btnAccept?.onClick.AddListener(() =>
        {
            OnAccept?.Invoke();
            Active = false;
        });
        _btnCancel?.onClick.AddListener(() =>
        {
            OnCancel?.Invoke();
            Active = false;
        });
    }

    public void BackClick()
    {
        OnCancel?.Invoke();
        Active = false;
    }

    public void Focus()
    {
        _isFocused = true;
        _accept = Controls.Ui.FindAction("Accept");
        if (_accept != null) _accept.performed += OnAcceptPerformed;
    }

    public void UnFocus()
    {
        _isFocused = false;
        // Unsubscribes from the action stored by Focus, which is null if "Accept" was not found or
        // focus was never given.
        if (_accept != null) _accept.performed -= OnAcceptPerformed;
        _accept = null;
    }

    private void OnAcceptPerformed(InputAction.CallbackContext context)
    {
        // Goes through the button, so the key follows the same path as a click.
        if (_btnAccept != null) Helper.SimulateClick(_btnAccept.GetComponent<RectTransform>()!);
    }
}
