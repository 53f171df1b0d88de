/*
 * Connects an on/off row to the fog switch in the Global context.
 */
namespace Quillo.Features.Settings;

/// <summary>Fog in the races on or off.</summary>
public sealed class FogSettingItem : EffectToggleItem, IAnyFogEffectListener
{
    /// <summary>
    /// Fog that was never set counts as off.
    /// </summary>
    protected override bool Current => Global.hasFogEffect && Global.fogEffect.IsEnable;

    protected override void Write(bool on) => Global.ReplaceFogEffect(on);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyFogEffectListener(this);

    /// <summary>
    /// Follow sets only the toggle's visual state, so a notice does not write back.
    /// </summary>
    public void OnAnyFogEffect(GlobalEntity entity, bool isEnable) => Follow(isEnable);
}
