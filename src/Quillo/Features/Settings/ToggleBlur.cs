/*
 * Binds the toggle to the global blur effect, writing it and redrawing from its change callback.
 */
namespace Quillo.Features.Settings;

/// <summary>Flips the motion blur.</summary>
public sealed class ToggleBlur : EffectToggleButton, IAnyBlurEffectListener
{
    /// <summary>
    /// A blur effect not yet set counts as off.
    /// </summary>
    protected override bool Current => Global.hasBlurEffect && Global.blurEffect.IsEnable;

    protected override void Write(bool on) => Global.ReplaceBlurEffect(on);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyBlurEffectListener(this);

    public void OnAnyBlurEffect(GlobalEntity entity, bool isEnable) => UpdateUI(isEnable);
}
