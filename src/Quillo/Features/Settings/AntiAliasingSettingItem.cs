using Quillo.Shared.Rules.Graphics;

namespace Quillo.Features.Settings;

/// <summary>
/// Anti-aliasing on or off. The window takes it when it opens, so the row says the change applies at the next start;
/// until the player moves it, it shows the automatic choice for this machine.
/// </summary>
public sealed class AntiAliasingSettingItem : SettingItem
{
    public AnimatedToggle? _toggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AnimatedToggle? toggle)
    {
        _toggle = toggle;
    }

    private static Quillo.Engine.Storage.PreferenceStore Store => Quillo.Engine.Engine.Current.Prefs;

    public override void Initialize()
    {
        if (_toggle == null) return;
        _toggle.OnStateChange.AddListener(OnStateChange);
        _toggle.SetVisualState(AntiAliasing.On(Store));
    }

    public override void OnActivate() => _toggle?.SetVisualState(AntiAliasing.On(Store));

    public override void OnDeactivate() { }

    public void OnStateChange(bool on) => AntiAliasing.Choose(Store, on);
}
