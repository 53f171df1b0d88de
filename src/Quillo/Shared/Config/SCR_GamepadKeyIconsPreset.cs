namespace Quillo.Shared.Config;

/// <summary>
/// What the five controller families have in common: their stick icons go by the same names in every family, so
/// only the face, menu, trigger and shoulder buttons are each family's own.
/// </summary>
public abstract class SCR_GamepadKeyIconsPreset : SCR_KeyIconsPreset
{
    public string _leftStick = string.Empty;
    public string _leftStickLeft = string.Empty;
    public string _leftStickRight = string.Empty;
    public string _leftStickHorizontal = string.Empty;
    public string _rightStick = string.Empty;

    protected sealed override string? Field(KeyIcon keyIcon) => keyIcon switch
    {
        KeyIcon.LeftStick => _leftStick,
        KeyIcon.LeftStickLeft => _leftStickLeft,
        KeyIcon.LeftStickRight => _leftStickRight,
        KeyIcon.LeftStickHorizontal => _leftStickHorizontal,
        KeyIcon.RightStick => _rightStick,
        _ => ButtonField(keyIcon),
    };

    /// <summary>The family's own field for a button key; empty when the key is not one of its buttons.</summary>
    protected abstract string ButtonField(KeyIcon keyIcon);
}
