namespace Quillo.Shared.Config;

/// <summary>The input source the player is using.</summary>
public enum InputSource
{
    None = 0,
    TouchScreen = 1,
    XboxGamepad = 2,
    PlayStationGamepad = 3,
    SwitchProController = 4,
    GenericGamepad = 5,
    Nimbus = 6,
}
