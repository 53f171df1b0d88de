namespace Quillo.Config;

/// <summary>One controller family's icons: the object template key of each of the fifteen keys with an icon.</summary>
public abstract class SCR_KeyIconsPreset : ConfigAsset
{
    /// <summary>The icon's template key; none for a key without an icon or an empty field.</summary>
    public string? GetIcon(KeyIcon keyIcon)
    {
        var key = Field(keyIcon);
        return string.IsNullOrEmpty(key) ? null : key;
    }

    protected abstract string? Field(KeyIcon keyIcon);
}
