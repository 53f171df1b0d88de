/*
 * Ties the toggle row to the global chromatic aberration component: Current reads it and takes a
 * missing one as off, Write replaces it, and the listener callback passes the new flag to Follow.
 */
namespace Quillo.Features.Settings;

/// <summary>Chromatic aberration on or off.</summary>
public sealed class ChromaticAberrationSettingItem : EffectToggleItem, IAnyCromaticAberrationEffectListener
{
    protected override bool Current => Global.hasCromaticAberrationEffect && Global.cromaticAberrationEffect.isEnabled;

    protected override void Write(bool on) => Global.ReplaceCromaticAberrationEffect(on);

    protected override void AddListener(GlobalEntity entity) => entity.AddAnyCromaticAberrationEffectListener(this);

    public void OnAnyCromaticAberrationEffect(GlobalEntity entity, bool isEnabled) => Follow(isEnabled);
}
