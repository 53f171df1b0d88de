/*
 * Connects a quality dropdown to the drawing distance in the Global context, reading and writing
 * the level and passing change notices on to Follow.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>The drawing distance level.</summary>
public sealed class DrawingDistanceSettingItem : QualityDropdownItem, IAnyDrawingDistanceQualityListener
{
    /// <summary>
    /// Checks that a level is set before reading it; without one, Low is reported.
    /// </summary>
    protected override Quality Current => Global.hasDrawingDistanceQuality ? Global.drawingDistanceQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceDrawingDistanceQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyDrawingDistanceQualityListener(this);

    public void OnAnyDrawingDistanceQuality(GlobalEntity entity, Quality value) => Follow(value);
}
