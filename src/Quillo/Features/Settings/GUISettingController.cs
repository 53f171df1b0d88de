using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// Settings as pages: a general page and the pages it opens in its place. The menu has two of them. The options
/// (the upper bar's button) keep the tabbed settings window on their general page, and a row of it opens the reset
/// question or the credits as a page; the quick settings (the main panel's button) have a general page of buttons,
/// one per page: controls, graphics, audio, language, the reset question and the credits. A page other than the
/// general one goes back to the general page; back on the general page closes the settings and returns to the screen
/// they were opened from. A page whose object is a settings tab has its rows told when it is shown and hidden.
/// </summary>
public sealed class GUISettingController : GUIModalWindow, IOwnsNavigation
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum ETypeSetting
    {
        setting = 0,
        controls = 1,
        graphics = 2,
        audio = 3,
        reset = 4,
        language = 5,
        credits = 6,
    }

    /// <summary>One page: its kind, its object, the button that opens it (if any).</summary>
    public sealed class CrossmenuSettingItems
    {
        public ETypeSetting setting;
        public SceneObject? window;
        public Button? btn;
        public Action<ETypeSetting>? OnClickSetting;

        /// <summary>The page's rows, when the page is a settings tab.</summary>
        public SettingTab? Rows => window?.GetComponent<SettingTab>();

        public bool Active
        {
            get => window != null && window.activeSelf;
            set
            {
                if (window == null || window.activeSelf == value)
                    return;
                if (Rows is { } rows)
                    rows.Active = value;
                else
                    window.SetActive(value);
            }
        }
    }

    public List<CrossmenuSettingItems> items = new();

    /// <summary>The question before the progress is wiped, shown as the reset page.</summary>
    public ResetProgressWindow? _resetWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupResetWindow(ResetProgressWindow? resetWindow)
    {
        _resetWindow = resetWindow;
    }

    /// <summary>The tabbed settings window's holder on the general page; it makes the window while the settings are open.</summary>
    public GUISettingsWindowWrapper? _general;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISettingsWindowWrapper? general)
    {
        _general = general;
    }

    /// <summary>The window's own BACK button: what the back key does now.</summary>
    public Button? _btnBack;

    /// <summary>
    /// Walks the shown page's controls by keys and pad while the window holds the focus. Without one (the options,
    /// whose tabbed window has its own) the window leaves the focus to what it shows.
    /// </summary>
    public SettingsNavigator? _navigator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnBack, SettingsNavigator? navigator)
    {
        _btnBack = btnBack;
        _navigator = navigator;
    }

    private Action? _backToGeneral;
    private bool _initialized;
    private ETypeSetting _lastPage;

    public override bool UseFocus => _navigator != null;

    /// <summary>A keyboard or pad player arriving finds the first page's button chosen.</summary>
    public override Selectable? DefaultSelection =>
        _navigator == null ? null : items.Find(item => item.btn != null && item.btn.gameObject.activeInHierarchy)?.btn;

    protected override bool PlaysOpenSound => true;

    /// <summary>The page shown now (the general page when none is).</summary>
    public ETypeSetting Shown
    {
        get
        {
            foreach (var item in items)
                if (item.Active)
                    return item.setting;
            return ETypeSetting.setting;
        }
    }

    public override void Init()
    {
        base.Init();
        if (_initialized)
            return;
        _initialized = true;
        if (_resetWindow != null)
            _resetWindow.OnClickNo += CancelReset;
        foreach (var item in items)
        {
            var page = item;
            page.btn?.onClick.AddListener(() => page.OnClickSetting?.Invoke(page.setting));
            page.OnClickSetting += SelectMenuItem;
            page.Rows?.Initialize();
        }
        _btnBack?.onClick.AddListener(Back);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
            {
                if (_general != null)
                    _general.ActiveWindow = true;
                OpenGeneralSetting();
            }
            else if (was && !value)
            {
                RemoveBackToGeneral();
                if (_general != null)
                    _general.ActiveWindow = false;
                // Every page's rows hear that they are gone.
                foreach (var item in items)
                    if (item.Rows != null)
                        item.Active = false;
            }
        }
    }

    /// <summary>Whether a page of <paramref name="type"/> is among the pages.</summary>
    public bool HasPage(ETypeSetting type) => items.Exists(item => item.setting == type && item.window != null);

    public void OpenGeneralSetting()
    {
        foreach (var item in items)
            item.Active = item.setting == ETypeSetting.setting;
        Navigate(ETypeSetting.setting);
    }

    public void SelectMenuItem(ETypeSetting type)
    {
        if (type != ETypeSetting.setting)
            RegistrationBackToGeneralSetting();
        foreach (var item in items)
            item.Active = item.setting == type;
        Navigate(type);
    }

    /// <summary>The BACK button: a page goes back to the general page, the general page closes the window.</summary>
    public void Back()
    {
        if (Shown != ETypeSetting.setting)
            ReturnToGeneral();
        else
            OnBackClick();
    }

    // The keys walk the page now shown; back on the general page, a keyboard or pad player finds the button of the
    // page they came from selected.
    private void Navigate(ETypeSetting shown)
    {
        if (_navigator == null)
            return;
        var page = items.Find(item => item.setting == shown)?.window;
        _navigator.SelectFirst(page != null ? page.transform : transform);
        var from = _lastPage;
        _lastPage = shown;
        if (shown != ETypeSetting.setting || !MenuNavigation.KeysInUse || EventSystem.current is not { } events)
            return;
        if (items.Find(item => item.setting == from)?.btn is { } button && button.gameObject.activeInHierarchy)
            events.SetSelectedGameObject(button.gameObject, true);
    }

    public override void OnFocused()
    {
        if (_navigator == null)
            return;
        _navigator.enabled = true;
        var page = items.Find(item => item.setting == Shown)?.window;
        _navigator.SelectFirst(page != null ? page.transform : transform);
    }

    public override void OnUnFocused()
    {
        if (_navigator != null)
            _navigator.enabled = false;
    }

    /// <summary>The next back press returns to the general page.</summary>
    public void RegistrationBackToGeneralSetting()
    {
        _backToGeneral ??= OpenGeneralSetting;
        InputBackManager.RemoveBackClickAction(_backToGeneral);
        InputBackManager.RegisterBackClickAction(_backToGeneral);
    }

    /// <summary>The player declined the reset: back to the general page.</summary>
    public void CancelReset() => ReturnToGeneral();

    /// <summary>A page's own way back (its button): the general page, with the back action it no longer needs gone.</summary>
    public void ReturnToGeneral()
    {
        RemoveBackToGeneral();
        OpenGeneralSetting();
    }

    private void RemoveBackToGeneral()
    {
        if (_backToGeneral != null)
            InputBackManager.RemoveBackClickAction(_backToGeneral);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
        var ui = Game.Contexts.ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } previous)
            Helper.ChangeCrossmenuState(ui, previous.Pop(), false);
        else
            Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.Crossmenu, false);
    }
}
