using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>A settings tab whose rows sit on a scrolled form, brought back to the top each time the tab is shown.</summary>
public abstract class ScrolledSettingTab : SettingTab
{
    public RectTransform? _movableForm;

    public override void OnActivate()
    {
        if (_movableForm != null) _movableForm.anchoredPosition = new Vector2(_movableForm.anchoredPosition.X, 0f);
    }

    public override void OnDeactivate() { }
}
