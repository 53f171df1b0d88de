/*
 * Ties the inherited dropdown to the Global level-of-detail component: a choice replaces the
 * component, and a change to it from anywhere comes back through the listener to Follow.
 */
using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>The level of detail: which model variants the scenes load.</summary>
public sealed class LevelOfDetailSettingItem : QualityDropdownItem, IAnyLevelOfDetailQualityListener
{
    /// <summary>
    /// Low is shown while the component does not exist.
    /// </summary>
    protected override Quality Current => Global.hasLevelOfDetailQuality ? Global.levelOfDetailQuality.Value : Quality.Low;

    protected override void Write(Quality value) => Global.ReplaceLevelOfDetailQuality(value);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyLevelOfDetailQualityListener(this);

    public void OnAnyLevelOfDetailQuality(GlobalEntity entity, Quality value) => Follow(value);
}
