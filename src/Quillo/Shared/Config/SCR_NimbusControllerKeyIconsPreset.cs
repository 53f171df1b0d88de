/*
 * Supplies the button icons of the Nimbus controller: keys that are not stick keys reach
 * ButtonField through the base class and are matched to this family's field names.
 */
namespace Quillo.Shared.Config;

/// <summary>Icon keys of one controller family, in the order its buttons are named.</summary>
public class SCR_NimbusControllerKeyIconsPreset : SCR_GamepadKeyIconsPreset
{
    public string _a = string.Empty;
    public string _b = string.Empty;
    public string _x = string.Empty;
    public string _y = string.Empty;
    public string _menu = string.Empty;
    public string _options = string.Empty;
    public string _l2 = string.Empty;
    public string _r2 = string.Empty;
    public string _l1 = string.Empty;
    public string _r1 = string.Empty;

    /// <summary>
    /// Triggers read the fields ending in 2 and bumpers those ending in 1. Here _options serves
    /// View, not Menu; an unlisted key ends as null in GetIconKey.
    /// </summary>
    protected override string ButtonField(KeyIcon keyIcon) => keyIcon switch
    {
        KeyIcon.A => _a,
        KeyIcon.B => _b,
        KeyIcon.X => _x,
        KeyIcon.Y => _y,
        KeyIcon.Menu => _menu,
        KeyIcon.View => _options,
        KeyIcon.LeftTrigger => _l2,
        KeyIcon.RightTrigger => _r2,
        KeyIcon.LeftBumper => _l1,
        KeyIcon.RightBumper => _r1,
        _ => string.Empty,
    };
}
