using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// The rows of one page of the quick settings, told when the page is shown and hidden as a tab's rows are. Each
/// showing brings the form back to its top.
/// </summary>
public sealed class SettingsPage : SettingTab
{
    /// <summary>The scrolled form holding the rows.</summary>
    public RectTransform? _movableForm;

    /// <summary>Takes the form its builder made, the part that scrolls.</summary>
    public void Setup(RectTransform? movableForm) => _movableForm = movableForm;

    public override void OnActivate() => ScrollToTop(_movableForm);

    public override void OnDeactivate() { }
}
