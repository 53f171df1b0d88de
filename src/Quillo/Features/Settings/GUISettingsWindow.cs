using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;

namespace Quillo.Features.Settings;

/// <summary>
/// The tabbed settings window. It opens on its default tab every time, shows one tab at a time and hides them all
/// when it closes, so every row hears when its tab comes and goes. While it holds the focus the previous-tab and
/// next-tab buttons switch tabs, and the triggers do while it is open, and its own navigator walks the rows (the
/// menu's navigation leaves them to it); what back means is its owner's, told through <see cref="OnBackClick"/>.
/// </summary>
public sealed class GUISettingsWindow : Behaviour, IFocusable, Quillo.Features.Menu.IOwnsNavigation
{
    public List<SettingsSubMenuItem> _subMenuItems = new();
    public SettingsTab _defaultSubMenu = SettingsTab.General;
    public Button? _btnBack;
    public Text? _version;
    public SettingsNavigator? _navigator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SettingsTab defaultSubMenu, Button? btnBack, Text? version, SettingsNavigator? navigator)
    {
        _defaultSubMenu = defaultSubMenu;
        _btnBack = btnBack;
        _version = version;
        _navigator = navigator;
    }

    private bool _initialized;
    private bool _isFocused;
    private SettingsTab _openTab;
    private InputAction? _previousTab;
    private InputAction? _nextTab;
    private InputAction? _previousSubTab;
    private InputAction? _nextSubTab;

    public event Action? OnBackClick;

    public bool IsFocused => _isFocused;

    public SettingsTab OpenedTab => _openTab;

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (value == gameObject.activeSelf) return;
            if (value)
            {
                OpenTab(_defaultSubMenu);
                gameObject.SetActive(true);
                FocusManager.Register(this);
                // The triggers change tabs also where a row holds the focus (the gamepad legend takes the shoulders).
                _previousSubTab = Controls.Ui.FindAction("PreviousSubTab");
                _nextSubTab = Controls.Ui.FindAction("NextSubTab");
                if (_previousSubTab != null) _previousSubTab.performed += OnPreviousTab;
                if (_nextSubTab != null) _nextSubTab.performed += OnNextTab;
            }
            else
            {
                if (_previousSubTab != null) _previousSubTab.performed -= OnPreviousTab;
                if (_nextSubTab != null) _nextSubTab.performed -= OnNextTab;
                FocusManager.Unregister(this);
                gameObject.SetActive(false);
                foreach (var item in _subMenuItems)
                    if (item.Tab != null) item.Tab.Active = false;
            }
        }
    }

    public void InitializeWindow()
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var item in _subMenuItems)
        {
            var tab = item.Type;
            item.Button?.onClick.AddListener(() => OpenTab(tab));
            item.Tab?.Initialize();
        }
        _btnBack?.onClick.AddListener(() => OnBackClick?.Invoke());
        if (_version != null) _version.text = ShowVersionGame.Words;
    }

    public void OnActivate() => OpenTab(_defaultSubMenu);

    public void OnDeactivate() => Active = false;

    public void OpenTab(SettingsTab tab)
    {
        _openTab = tab;
        foreach (var item in _subMenuItems)
        {
            var chosen = item.Type == tab;
            if (item.Tab != null) item.Tab.Active = chosen;
            item.Selected?.SetActive(chosen);
        }
        _navigator?.SelectFirst(OpenTabTransform());
    }

    private Transform? OpenTabTransform()
    {
        foreach (var item in _subMenuItems)
            if (item.Type == _openTab && item.Tab != null) return item.Tab.transform;
        return null;
    }

    /// <summary>The tab <paramref name="step"/> places along the tab row, wrapping round.</summary>
    public void StepTab(int step)
    {
        var count = _subMenuItems.Count;
        if (count == 0) return;
        var at = 0;
        for (var i = 0; i < count; i++)
            if (_subMenuItems[i].Type == _openTab) at = i;
        OpenTab(_subMenuItems[((at + step) % count + count) % count].Type);
    }

    public void Focus()
    {
        if (_isFocused) return;
        _isFocused = true;
        if (_navigator != null)
        {
            _navigator.enabled = true;
            _navigator.SelectFirst(OpenTabTransform());
        }
        _previousTab = Controls.Ui.FindAction("PreviousTab");
        _nextTab = Controls.Ui.FindAction("NextTab");
        if (_previousTab != null) _previousTab.performed += OnPreviousTab;
        if (_nextTab != null) _nextTab.performed += OnNextTab;
    }

    public void UnFocus()
    {
        if (!_isFocused) return;
        _isFocused = false;
        if (_navigator != null) _navigator.enabled = false;
        if (_previousTab != null) _previousTab.performed -= OnPreviousTab;
        if (_nextTab != null) _nextTab.performed -= OnNextTab;
    }

    private void OnPreviousTab(InputAction.CallbackContext context)
    {
        if (TakesTabKeys) StepTab(-1);
    }

    private void OnNextTab(InputAction.CallbackContext context)
    {
        if (TakesTabKeys) StepTab(1);
    }

    /// <summary>
    /// The tab keys are characters too (the comma, the full stop, the brackets): while a field takes the typing, or a
    /// window stands over the options (the cloud folder's, a confirmation), they belong to it and leave the tabs be.
    /// </summary>
    private bool TakesTabKeys =>
        EventSystem.current?.focusedInput is not { isFocused: true } && FocusManager.Current is not GUIModalWindow { IsDialog: true };

    protected override void OnDestroy() => Active = false;
}
