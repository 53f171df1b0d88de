/*
 * Ties the toggle row to the global blur component: Current reads it, with a missing component
 * counting as off, Write replaces it, and the listener hands changes to Follow.
 */
namespace Quillo.Features.Settings;

/// <summary>The motion blur under nitro on or off.</summary>
public sealed class BlurSettingItem : EffectToggleItem, IAnyBlurEffectListener
{
    protected override bool Current => Global.hasBlurEffect && Global.blurEffect.IsEnable;

    protected override void Write(bool on) => Global.ReplaceBlurEffect(on);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyBlurEffectListener(this);

    public void OnAnyBlurEffect(GlobalEntity entity, bool isEnable) => Follow(isEnable);
}
