/*
 * Supplies the button icons of the PlayStation gamepad, translating the shared key names, which
 * the base class passes on when they are not stick keys, into this family's own symbols.
 */
namespace Quillo.Shared.Config;

/// <summary>Icon keys of one controller family, in the order its buttons are named.</summary>
public class SCR_PlayStationGamepadKeyIconsPreset : SCR_GamepadKeyIconsPreset
{
    public string _cross = string.Empty;
    public string _circle = string.Empty;
    public string _square = string.Empty;
    public string _triangle = string.Empty;
    public string _options = string.Empty;
    public string _share = string.Empty;
    public string _l1 = string.Empty;
    public string _r1 = string.Empty;
    public string _l2 = string.Empty;
    public string _r2 = string.Empty;

    /// <summary>
    /// A, B, X and Y become cross, circle, square and triangle. Here _options serves Menu and
    /// _share serves View; an unlisted key ends as null in GetIconKey.
    /// </summary>
    protected override string ButtonField(KeyIcon keyIcon) => keyIcon switch
    {
        KeyIcon.A => _cross,
        KeyIcon.B => _circle,
        KeyIcon.X => _square,
        KeyIcon.Y => _triangle,
        KeyIcon.Menu => _options,
        KeyIcon.View => _share,
        KeyIcon.LeftTrigger => _l2,
        KeyIcon.RightTrigger => _r2,
        KeyIcon.LeftBumper => _l1,
        KeyIcon.RightBumper => _r1,
        _ => string.Empty,
    };
}
