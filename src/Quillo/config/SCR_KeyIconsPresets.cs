namespace Quillo.Config;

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

    /// <summary>The icon of the key for the input source; none for the touch screen, no source, or a missing preset.</summary>
    public string? GetIcon(KeyIcon keyIcon, InputSource inputSource)
    {
        var preset = inputSource switch
        {
            InputSource.XboxGamepad => _xboxGamepadPreset,
            InputSource.PlayStationGamepad => _playStationGamepadPreset,
            InputSource.SwitchProController => _switchProControllerPreset,
            InputSource.GenericGamepad => _genericGamepadPreset,
            InputSource.Nimbus => _nimbusControllerPreset,
            _ => null,
        };
        return preset?.GetIcon(keyIcon);
    }
}
