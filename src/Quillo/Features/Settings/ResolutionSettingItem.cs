/*
 * Backs a dropdown row with the Global context's rendering resolution level: a pick goes out
 * through Write, and reported changes return through Follow, which moves the dropdown without
 * writing again.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>The rendering resolution level: how many pixels the 3D picture is drawn with.</summary>
public sealed class ResolutionSettingItem : QualityDropdownItem, IAnyRenderingResolutionQualityListener
{
    /// <summary>
    /// Low is shown while no level is stored.
    /// </summary>
    protected override Quality Current => Global.hasRenderingResolutionQuality ? Global.renderingResolutionQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceRenderingResolutionQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyRenderingResolutionQualityListener(this);

    public void OnAnyRenderingResolutionQuality(GlobalEntity entity, Quality value) => Follow(value);
}
