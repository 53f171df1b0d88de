/*
 * Ties the inherited dropdown to the Global graphics-quality component, with its own option texts.
 * Write replaces only that component; the listener hands each new value to Follow, whether it was
 * chosen here or set elsewhere.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>The global graphics preset; choosing one sets every part setting to the preset's values.</summary>
public sealed class PresetsSettingItem : QualityDropdownItem, IAnyGlobalGraphicsQualityListener
{
    public static readonly string[] PresetTexts = { "LOW", "MEDIUM", "HIGH", "ULTRA", "SetGra_Custom" };

    protected override IEnumerable<string> Options => PresetTexts;

    /// <summary>
    /// Reads as Low until a global quality has been set.
    /// </summary>
    protected override Quality Current => Global.hasGlobalGraphicsQuality ? Global.globalGraphicsQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceGlobalGraphicsQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyGlobalGraphicsQualityListener(this);

    public void OnAnyGlobalGraphicsQuality(GlobalEntity entity, Quality value) => Follow(value);
}
