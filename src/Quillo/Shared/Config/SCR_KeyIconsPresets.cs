using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>The key icon preset of each controller family.</summary>
public class SCR_KeyIconsPresets : ConfigAsset
{
    public const string ResourcePath = "CNFKeyIconsPresets";

    private static readonly HeldConfig<SCR_KeyIconsPresets> Held = new(ResourcePath);

    public SCR_KeyIconsPreset? _xboxGamepadPreset;
    public SCR_KeyIconsPreset? _playStationGamepadPreset;
    public SCR_KeyIconsPreset? _switchProControllerPreset;
    public SCR_KeyIconsPreset? _genericGamepadPreset;
    public SCR_KeyIconsPreset? _nimbusControllerPreset;

    public static SCR_KeyIconsPresets? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCR_KeyIconsPresets? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The icon template of the key for the input source; none for the touch screen, no source, a missing preset or template.</summary>
    public SceneObject? GetIcon(KeyIcon keyIcon, InputSource inputSource) => Preset(inputSource)?.GetIcon(keyIcon);

    /// <summary>The asset key <see cref="GetIcon"/> loads; none where it gives none without asking.</summary>
    public string? GetIconKey(KeyIcon keyIcon, InputSource inputSource) => Preset(inputSource)?.GetIconKey(keyIcon);

    private SCR_KeyIconsPreset? Preset(InputSource inputSource)
    {
        return inputSource switch
        {
            InputSource.XboxGamepad => _xboxGamepadPreset,
            InputSource.PlayStationGamepad => _playStationGamepadPreset,
            InputSource.SwitchProController => _switchProControllerPreset,
            InputSource.GenericGamepad => _genericGamepadPreset,
            InputSource.Nimbus => _nimbusControllerPreset,
            _ => null,
        };
    }
}
