using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The driving controls, the race camera, the keys and the sensitivities. Each showing brings the form back to its top.</summary>
public sealed class GUISettingControls : SettingTab
{
    /// <summary>The scrolled form holding the rows.</summary>
    public RectTransform? _movableForm;

    /// <summary>Takes the form its builder made, the part that scrolls.</summary>
    public void Setup(RectTransform? movableForm) => _movableForm = movableForm;

    public override void OnActivate() => ScrollToTop(_movableForm);

    public override void OnDeactivate() { }
}
