using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The game's channel and its own page. Each showing brings the form back to its top.</summary>
public sealed class GUISettingYouTube : SettingTab
{
    /// <summary>The scrolled form holding the rows.</summary>
    public RectTransform? _movableForm;

    /// <summary>Takes the form its builder made, the part that scrolls.</summary>
    public void Setup(RectTransform? movableForm) => _movableForm = movableForm;

    public override void OnActivate() => ScrollToTop(_movableForm);

    public override void OnDeactivate() { }
}
