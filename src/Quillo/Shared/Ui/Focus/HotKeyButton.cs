using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Focus;

/// <summary>An assembled button whose rectangle a hot key clicks at its centre.</summary>
public sealed class HotKeyButton : AssembledButton
{
    public RectTransform? Rect => _button?.GetComponent<RectTransform>();
}
