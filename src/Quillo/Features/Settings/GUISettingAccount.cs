using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The player's account: achievements, cloud save, purchases, starting over. Each showing brings the form back to its top.</summary>
public sealed class GUISettingAccount : SettingTab
{
    /// <summary>The scrolled form holding the rows.</summary>
    public RectTransform? _movableForm;

    public override void OnActivate() => ScrollToTop(_movableForm);

    public override void OnDeactivate() { }
}
