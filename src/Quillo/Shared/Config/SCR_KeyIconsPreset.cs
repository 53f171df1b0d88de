using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>One controller family's icons: the object template of each of the fifteen keys with an icon, stored by key.</summary>
public abstract class SCR_KeyIconsPreset : ConfigAsset
{
    /// <summary>The icon's template key; none for a key without an icon or an empty field.</summary>
    public string? GetIconKey(KeyIcon keyIcon)
    {
        var key = Field(keyIcon);
        return string.IsNullOrEmpty(key) ? null : key;
    }

    /// <summary>The icon's object template, loaded by its key; none for an empty field (nothing is asked) or a missing template.</summary>
    public SceneObject? GetIcon(KeyIcon keyIcon) => ConfigKeyedAssets.LoadTemplate(GetIconKey(keyIcon));

    protected abstract string? Field(KeyIcon keyIcon);
}
