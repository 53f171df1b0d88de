using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// The gamepad picture in the settings: while its tab is shown it holds the focus, and the pad's previous-tab and
/// next-tab buttons switch it between the menu and the driving layout. The keyboard's tab keys go on stepping the
/// settings tabs, as the window's tip tells, so a keyboard player is not held on this tab.
/// </summary>
public sealed class GamepadLayoutItem : SettingItem, IFocusable
{
    public GamepadLayout? _layout;
    public InputLayout _defaultLayout = InputLayout.Ui;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GamepadLayout? layout, InputLayout defaultLayout)
    {
        _layout = layout;
        _defaultLayout = defaultLayout;
    }

    public bool _isFocused;

    public bool IsFocused => _isFocused;

    public override void Initialize() => _layout?.ChangeLayout(_defaultLayout);

    public override void OnActivate() => FocusManager.Register(this);

    public override void OnDeactivate() => FocusManager.Unregister(this);

    public void Focus()
    {
        if (_isFocused) return;
        _isFocused = true;
        RegisterHotKeys();
    }

    public void UnFocus()
    {
        if (!_isFocused) return;
        _isFocused = false;
        ResetHotKeys();
    }

    private void RegisterHotKeys()
    {
        if (Controls.Ui.FindAction("PreviousTab") is { } previous) previous.performed += ShowUi;
        if (Controls.Ui.FindAction("NextTab") is { } next) next.performed += ShowGameplay;
    }

    private void ResetHotKeys()
    {
        if (Controls.Ui.FindAction("PreviousTab") is { } previous) previous.performed -= ShowUi;
        if (Controls.Ui.FindAction("NextTab") is { } next) next.performed -= ShowGameplay;
    }

    private void ShowUi(InputAction.CallbackContext context) => Switch(context, InputLayout.Ui, -1);

    private void ShowGameplay(InputAction.CallbackContext context) => Switch(context, InputLayout.Gameplay, 1);

    private void Switch(InputAction.CallbackContext context, InputLayout layout, int tabStep)
    {
        if (context.control?.device == InputDevice.Keyboard && GetComponentInParent<GUISettingsWindow>(true) is { } window)
        {
            window.StepTab(tabStep);
            return;
        }
        _layout?.ChangeLayout(layout);
    }
}
