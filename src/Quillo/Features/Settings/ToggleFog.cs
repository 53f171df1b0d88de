/*
 * Binds the toggle to the global fog effect, writing it and redrawing from its change callback.
 */
namespace Quillo.Features.Settings;

/// <summary>Flips the fog.</summary>
public sealed class ToggleFog : EffectToggleButton, IAnyFogEffectListener
{
    /// <summary>
    /// Without a fog effect set, this is off.
    /// </summary>
    protected override bool Current => Global.hasFogEffect && Global.fogEffect.IsEnable;

    protected override void Write(bool on) => Global.ReplaceFogEffect(on);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyFogEffectListener(this);

    public void OnAnyFogEffect(GlobalEntity entity, bool isEnable) => UpdateUI(isEnable);
}
