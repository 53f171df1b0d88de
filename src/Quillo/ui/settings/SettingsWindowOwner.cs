using Quillo.Engine;
using Quillo.Ui.Focus;

namespace Quillo.Ui.Settings;

/// <summary>
/// Opens and closes a settings window as a modal one: while it is open its close is the top of the back stack, so
/// the back button, Escape or the gamepad's east button close it, and only it.
/// </summary>
public sealed class SettingsWindowOwner : Behaviour
{
    public GUISettingsWindow? _window;
    private Action? _close;
    private bool _wired;

    public bool IsOpen => _window != null && _window.Active;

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
