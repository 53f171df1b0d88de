namespace Quillo.Features.Settings;

/// <summary>The kinds of tab of the settings window.</summary>
public enum SettingsTab
{
    General = 0,
    Controls = 1,
    Graphics = 2,
    Account = 3,
    Legal = 4,
    Social = 5,
    Gamepad = 6,
}
