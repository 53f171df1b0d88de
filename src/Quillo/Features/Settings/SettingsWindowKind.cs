namespace Quillo.Features.Settings;

/// <summary>Which settings window: the menu's, with every tab, or the race's, over the pause screen.</summary>
public enum SettingsWindowKind
{
    Menu = 0,
    Race = 1,
}
