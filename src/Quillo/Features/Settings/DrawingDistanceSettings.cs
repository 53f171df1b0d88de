/*
 * Connects a panel of quality buttons to the drawing distance in the Global context, and asks the
 * quality config which levels have a preset.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>One button per drawing distance level.</summary>
public sealed class DrawingDistanceSettings : QualityButtonPanel, IAnyDrawingDistanceQualityListener
{
    /// <summary>
    /// Reports Low while no level has been set.
    /// </summary>
    protected override Quality Current => Global.hasDrawingDistanceQuality ? Global.drawingDistanceQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceDrawingDistanceQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyDrawingDistanceQualityListener(this);

    protected override bool PresetExists(SCRQualitySettings config, Quality quality) => config.DoesDrawingDistancePresetExist(quality);

    /// <summary>
    /// Passes on the value from the notice, so Current need not be read again.
    /// </summary>
    public void OnAnyDrawingDistanceQuality(GlobalEntity entity, Quality value) => UpdateUI(value);
}
