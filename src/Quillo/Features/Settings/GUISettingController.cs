using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// The menu's settings as pages: the general page (the tabbed settings window, which holds the controls, graphics,
/// sound and language as its tabs) and the pages a row of it opens in its place (the question before the progress is
/// wiped, the credits). A page other than the general one goes back to the general page; back on the general page
/// closes the settings and returns to the screen they were opened from.
/// </summary>
public sealed class GUISettingController : GUIModalWindow
{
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

        public bool Active
        {
            get => window != null && window.activeSelf;
            set
            {
                if (window != null && window.activeSelf != value)
                    window.SetActive(value);
            }
        }
    }

    public List<CrossmenuSettingItems> items = new();

    /// <summary>The question before the progress is wiped, shown as the reset page.</summary>
    public ResetProgressWindow? _resetWindow;

    /// <summary>The tabbed settings window's holder on the general page; it makes the window while the settings are open.</summary>
    public GUISettingsWindowWrapper? _general;

    private Action? _backToGeneral;
    private bool _initialized;

    public override bool UseFocus => false;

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
        }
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
            }
        }
    }

    /// <summary>Whether a page of <paramref name="type"/> is among the pages.</summary>
    public bool HasPage(ETypeSetting type) => items.Exists(item => item.setting == type && item.window != null);

    public void OpenGeneralSetting()
    {
        foreach (var item in items)
            item.Active = item.setting == ETypeSetting.setting;
    }

    public void SelectMenuItem(ETypeSetting type)
    {
        if (type != ETypeSetting.setting)
            RegistrationBackToGeneralSetting();
        foreach (var item in items)
            item.Active = item.setting == type;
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
        var ui = global::Contexts.sharedInstance.ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } previous)
            Helper.ChangeCrossmenuState(ui, previous.Pop(), false);
        else
            Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.Crossmenu, false);
    }
}
