namespace Quillo.Features.Settings;

/// <summary>The gamepad's button layouts.</summary>
public sealed class GUISettingGamepad : ScrolledSettingTab
{
}
