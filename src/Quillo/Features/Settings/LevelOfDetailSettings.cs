/*
 * Ties the inherited button row to the Global level-of-detail component. A click replaces the
 * component through Write, and the listener then moves the mark with UpdateUI, so the buttons
 * follow changes made elsewhere too.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>One button per level of detail.</summary>
public sealed class LevelOfDetailSettings : QualityButtonPanel, IAnyLevelOfDetailQualityListener
{
    protected override Quality Current => Global.hasLevelOfDetailQuality ? Global.levelOfDetailQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceLevelOfDetailQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyLevelOfDetailQualityListener(this);

    /// <summary>
    /// Decides which buttons the panel shows.
    /// </summary>
    protected override bool PresetExists(SCRQualitySettings config, Quality quality) => config.DoesLevelOfDetailsPresetExist(quality);

    public void OnAnyLevelOfDetailQuality(GlobalEntity entity, Quality value) => UpdateUI(value);
}
