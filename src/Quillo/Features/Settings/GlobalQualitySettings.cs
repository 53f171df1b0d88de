/*
 * Ties the quality button panel to the global graphics preset. A press is written to the global
 * context, and the listener then passes the new value to UpdateUI, so a preset changed elsewhere
 * marks its button too.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>One button per global preset, and Custom, marked when a part setting leaves its preset.</summary>
public sealed class GlobalQualitySettings : QualityButtonPanel, IAnyGlobalGraphicsQualityListener
{
    protected override bool KeepsCustom => true;

    /// <summary>
    /// Low stands in while no preset has been set.
    /// </summary>
    protected override Quality Current => Global.hasGlobalGraphicsQuality ? Global.globalGraphicsQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceGlobalGraphicsQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyGlobalGraphicsQualityListener(this);

    protected override bool PresetExists(SCRQualitySettings config, Quality quality) => config.DoesGlobalPresetExist(quality);

    public void OnAnyGlobalGraphicsQuality(GlobalEntity entity, Quality value) => UpdateUI(value);
}
