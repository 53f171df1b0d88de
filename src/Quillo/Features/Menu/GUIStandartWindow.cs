using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A plain closable panel, where nothing more than the close button is needed.</summary>
public sealed class GUIStandartWindow : ModelWindow
{
    /// <summary>Its one button: selected when a keyboard or pad player meets the window, and what Enter presses.</summary>
    public override Selectable? DefaultSelection => close;
}
