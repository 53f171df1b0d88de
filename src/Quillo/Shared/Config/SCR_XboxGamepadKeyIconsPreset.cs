/*
 * Supplies the button icons of the Xbox gamepad. Its field names follow the KeyIcon names one to
 * one, and the base class calls ButtonField for each key that is not a stick key.
 */
namespace Quillo.Shared.Config;

/// <summary>Icon keys of one controller family, in the order its buttons are named.</summary>
public class SCR_XboxGamepadKeyIconsPreset : SCR_GamepadKeyIconsPreset
{
    public string _a = string.Empty;
    public string _b = string.Empty;
    public string _x = string.Empty;
    public string _y = string.Empty;
    public string _menu = string.Empty;
    public string _view = string.Empty;
    public string _leftTrigger = string.Empty;
    public string _rightTrigger = string.Empty;
    public string _leftBumper = string.Empty;
    public string _rightBumper = string.Empty;

    /// <summary>
    /// The empty string for other keys means "no icon": GetIconKey turns it into null, just as it
    /// does for a field left unfilled.
    /// </summary>
    protected override string ButtonField(KeyIcon keyIcon) => keyIcon switch
    {
        KeyIcon.A => _a,
        KeyIcon.B => _b,
        KeyIcon.X => _x,
        KeyIcon.Y => _y,
        KeyIcon.Menu => _menu,
        KeyIcon.View => _view,
        KeyIcon.LeftTrigger => _leftTrigger,
        KeyIcon.RightTrigger => _rightTrigger,
        KeyIcon.LeftBumper => _leftBumper,
        KeyIcon.RightBumper => _rightBumper,
        _ => string.Empty,
    };
}
