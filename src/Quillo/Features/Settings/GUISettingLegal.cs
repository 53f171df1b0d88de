namespace Quillo.Features.Settings;

/// <summary>Privacy and the terms of use.</summary>
public sealed class GUISettingLegal : ScrolledSettingTab
{
}
