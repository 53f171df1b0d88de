/*
 * Keeps a button panel in step with the rendering resolution level on the Global context: Write
 * replaces the level there, and the listener hands each reported change to UpdateUI.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>One button per rendering resolution level.</summary>
public sealed class RenderingResolutionSettings : QualityButtonPanel, IAnyRenderingResolutionQualityListener
{
    /// <summary>
    /// Low stands in while the context holds no level yet.
    /// </summary>
    protected override Quality Current => Global.hasRenderingResolutionQuality ? Global.renderingResolutionQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceRenderingResolutionQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyRenderingResolutionQualityListener(this);

    protected override bool PresetExists(SCRQualitySettings config, Quality quality) => config.DoesRenderingResolutionPresetExist(quality);

    public void OnAnyRenderingResolutionQuality(GlobalEntity entity, Quality value) => UpdateUI(value);
}
