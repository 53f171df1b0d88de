using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// Asks whether to change the language, which restarts the menu. While shown it is the top of the back stack (back
/// cancels) and of the focus stack: the arrows stay on its two buttons, a keyboard or pad player finds its accept
/// button selected, and the "Accept" action presses the selected button (its accept button when none is).
/// </summary>
public sealed class LanguageConfirmationWindow : Behaviour, IFocusable
{
    public Button? _btnAccept;
    public Button? _btnCancel;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnAccept, Button? btnCancel)
    {
        _btnAccept = btnAccept;
        _btnCancel = btnCancel;
    }

    public bool _isFocused;
    private bool _active;
    private InputAction? _accept;
    private Action? _backClick;
    // What was selected behind the dialog: it gets its selection back when the dialog goes without a restart.
    private SceneObject? _selectedBefore;
    private bool _selectedBeforeByKeys;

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
            if (value == _active) return;
            _active = value;
            _backClick ??= BackClick;
            if (value)
            {
                if (EventSystem.current is { } events)
                {
                    _selectedBefore = events.currentSelectedGameObject;
                    _selectedBeforeByKeys = events.selectedByNavigation;
                }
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
                if (EventSystem.current is { } events && (events.currentSelectedGameObject is not { } selected
                    || !IsAlive(selected) || selected.transform.IsChildOf(transform) || !selected.activeInHierarchy))
                    events.SetSelectedGameObject(_selectedBefore is { } before && IsAlive(before) && before.activeInHierarchy ? before : null,
                        _selectedBeforeByKeys);
                _selectedBefore = null;
                OnClose?.Invoke();
            }
        }
    }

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
        if (EventSystem.current is not { } events)
            return;
        // Selected before the arrows are kept inside, or the scope would move a keys player to its first button.
        if (Quillo.Features.Menu.MenuNavigation.KeysInUse && SelectedButton(events) == null && _btnAccept != null)
            events.SetSelectedGameObject(_btnAccept.gameObject, true);
        events.navigationScope = transform;
    }

    public void UnFocus()
    {
        _isFocused = false;
        if (_accept != null) _accept.performed -= OnAcceptPerformed;
        _accept = null;
        if (EventSystem.current is { } events && events.navigationScope == transform)
            events.navigationScope = null;
    }

    private Button? SelectedButton(EventSystem events)
    {
        var selected = events.currentSelectedGameObject;
        if (selected == null || !IsAlive(selected) || !selected.activeInHierarchy)
            return null;
        return selected == _btnAccept?.gameObject ? _btnAccept : selected == _btnCancel?.gameObject ? _btnCancel : null;
    }

    private void OnAcceptPerformed(InputAction.CallbackContext context)
    {
        var button = (EventSystem.current is { } events ? SelectedButton(events) : null) ?? _btnAccept;
        if (button != null) Helper.SimulateClick(button.GetComponent<RectTransform>()!);
    }
}
