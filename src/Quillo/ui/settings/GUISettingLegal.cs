namespace Quillo.Ui.Settings;

/// <summary>Privacy and the terms of use.</summary>
public sealed class GUISettingLegal : ScrolledSettingTab
{
}
