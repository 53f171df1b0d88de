/*
 * Supplies the button icons of the generic gamepad. The base class answers the stick keys itself
 * and passes every other key to ButtonField, which picks one of the ten fields here.
 */
namespace Quillo.Shared.Config;

/// <summary>Icon keys of one controller family, in the order its buttons are named.</summary>
public class SCR_GenericGamepadKeyIconsPreset : SCR_GamepadKeyIconsPreset
{
    public string _a = string.Empty;
    public string _b = string.Empty;
    public string _x = string.Empty;
    public string _y = string.Empty;
    public string _start = string.Empty;
    public string _select = string.Empty;
    public string _leftTrigger = string.Empty;
    public string _rightTrigger = string.Empty;
    public string _leftShoulder = string.Empty;
    public string _rightShoulder = string.Empty;

    /// <summary>
    /// Menu reads _start and View reads _select. A key outside the ten gives an empty string, which
    /// GetIconKey in the base turns into null, so no template is named.
    /// </summary>
    protected override string ButtonField(KeyIcon keyIcon) => keyIcon switch
    {
        KeyIcon.A => _a,
        KeyIcon.B => _b,
        KeyIcon.X => _x,
        KeyIcon.Y => _y,
        KeyIcon.Menu => _start,
        KeyIcon.View => _select,
        KeyIcon.LeftTrigger => _leftTrigger,
        KeyIcon.RightTrigger => _rightTrigger,
        KeyIcon.LeftBumper => _leftShoulder,
        KeyIcon.RightBumper => _rightShoulder,
        _ => string.Empty,
    };
}
