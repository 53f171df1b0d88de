/*
 * Supplies the button icons of the Switch Pro controller; the base class keeps the stick keys and
 * leaves the rest to ButtonField.
 */
namespace Quillo.Shared.Config;

/// <summary>Icon keys of one controller family, in the order its buttons are named.</summary>
public class SCR_SwitchProControllerKeyIconsPreset : SCR_GamepadKeyIconsPreset
{
    public string _b = string.Empty;
    public string _a = string.Empty;
    public string _y = string.Empty;
    public string _x = string.Empty;
    public string _plus = string.Empty;
    public string _minus = string.Empty;
    public string _zL = string.Empty;
    public string _zR = string.Empty;
    public string _l = string.Empty;
    public string _r = string.Empty;

    /// <summary>
    /// Letters are matched by name, not by position: A reads _a although _b is declared first. Menu
    /// reads _plus and View _minus, and an unlisted key ends as null in GetIconKey.
    /// </summary>
    protected override string ButtonField(KeyIcon keyIcon) => keyIcon switch
    {
        KeyIcon.A => _a,
        KeyIcon.B => _b,
        KeyIcon.X => _x,
        KeyIcon.Y => _y,
        KeyIcon.Menu => _plus,
        KeyIcon.View => _minus,
        KeyIcon.LeftTrigger => _zL,
        KeyIcon.RightTrigger => _zR,
        KeyIcon.LeftBumper => _l,
        KeyIcon.RightBumper => _r,
        _ => string.Empty,
    };
}
