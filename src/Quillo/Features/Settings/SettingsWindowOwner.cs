using Quillo.Engine;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// Opens and closes a settings window as a modal one: while it is open its close is the top of the back stack, so
/// the back button, Escape or the gamepad's east button close it, and only it.
/// </summary>
public sealed class SettingsWindowOwner : Behaviour
{
    public GUISettingsWindow? _window;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupWindow(GUISettingsWindow? window)
    {
        _window = window;
    }

    /// <summary>When set, the window opens on this tab as soon as its scene has started.</summary>
    public SettingsTab? _openOnStart;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SettingsTab? openOnStart)
    {
        _openOnStart = openOnStart;
    }

    private Action? _close;
    private bool _wired;

    public bool IsOpen => _window != null && _window.Active;

    // After the scene's start, whose change of scene empties the back stack.
    protected override void Start()
    {
        if (_openOnStart is not { } tab) return;
        Open();
        _window?.OpenTab(tab);
    }

    public void Open()
    {
        if (_window == null || _window.Active) return;
        if (!_wired)
        {
            _wired = true;
            _window.InitializeWindow();
            _window.OnBackClick += Back;
        }
        _close ??= Close;
        _window.Active = true;
        InputBackManager.RegisterBackClickAction(_close);
    }

    public void Close()
    {
        if (_window == null) return;
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
        _window.Active = false;
    }

    protected override void OnDestroy()
    {
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
        if (_window != null) _window.OnBackClick -= Back;
    }

    private static void Back() => InputBackManager.Invoke();
}
