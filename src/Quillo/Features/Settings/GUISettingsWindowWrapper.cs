using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The menu's settings state: each opening makes the settings window afresh under this window, each closing
/// discards it. Back (the window's BACK, Escape, the pad's back button) returns to the screen it came from.
/// </summary>
public sealed class GUISettingsWindowWrapper : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string WindowKey = "Settings_Options_UI";

    public GUISettingsWindow? _settingsWindow;

    private SceneObject? _instance;
    private Action? _back;

    // The window is the settings window's frame; the settings window sounds nothing of its own.
    protected override bool PlaysOpenSound => true;

    public override bool UseFocus => false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (value == base.ActiveWindow) return;
            if (value)
            {
                Activate();
                base.ActiveWindow = true;
            }
            else
            {
                base.ActiveWindow = false;
                Deactivate();
            }
        }
    }

    private void Activate()
    {
        if (_instance != null) return;
        _instance = AddressableController.Instance.Instantiate(WindowKey, transform);
        _settingsWindow = _instance?.GetComponentInChildren<GUISettingsWindow>(true);
        if (_settingsWindow == null)
        {
            Debug.LogError("GUISettingsWindowWrapper: no settings window \"" + WindowKey + "\"");
            return;
        }
        _settingsWindow.InitializeWindow();
        _back ??= OnBackClick;
        _settingsWindow.OnBackClick += _back;
        _settingsWindow.Active = true;
    }

    private void Deactivate()
    {
        if (_settingsWindow != null)
        {
            if (_back != null) _settingsWindow.OnBackClick -= _back;
            _settingsWindow.Active = false;
        }
        _settingsWindow = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }

    /// <summary>The settings pages this window is the general page of, which decide what back means; none on its own.</summary>
    public GUISettingController? _pages;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISettingController? pages)
    {
        _pages = pages;
    }

    public override void OnBackClick()
    {
        if (_pages != null)
        {
            base.OnBackClick();
            _pages.OnBackClick();
            return;
        }
        base.OnBackClick();
        ActiveWindow = false;
        var ui = Game.Contexts.ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } previous)
            Helper.ChangeCrossmenuState(ui, previous.Pop(), false);
        else
            Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.Crossmenu, false);
    }
}
