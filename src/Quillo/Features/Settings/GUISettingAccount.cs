namespace Quillo.Features.Settings;

/// <summary>The player's account: achievements, cloud save, purchases.</summary>
public sealed class GUISettingAccount : ScrolledSettingTab
{
}
