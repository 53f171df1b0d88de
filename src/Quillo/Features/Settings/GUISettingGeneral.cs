namespace Quillo.Features.Settings;

/// <summary>Sound, music, engine and voice volumes, the language and the credits.</summary>
public sealed class GUISettingGeneral : ScrolledSettingTab
{
}
