namespace Quillo.Features.Settings;

/// <summary>The maker's pages.</summary>
public sealed class GUISettingYouTube : ScrolledSettingTab
{
}
