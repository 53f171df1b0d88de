using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>One tab of the settings window: its kind, the tab, its button and the mark of the chosen tab.</summary>
/// <remarks>Copied with the window it belongs to, so a copy's entry points at the copy's objects.</remarks>
[Serializable]
public sealed class SettingsSubMenuItem
{
    public SettingsTab _tabType;
    public SettingTab? _tab;
    public Button? _button;
    public SceneObject? _selected;

    public SettingsTab Type => _tabType;

    public SettingTab? Tab => _tab;

    public Button? Button => _button;

    public SceneObject? Selected => _selected;
}
