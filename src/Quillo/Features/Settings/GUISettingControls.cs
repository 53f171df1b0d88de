namespace Quillo.Features.Settings;

/// <summary>The driving controls and the sensitivities.</summary>
public sealed class GUISettingControls : ScrolledSettingTab
{
}
