namespace Quillo.Ui.Menu;

/// <summary>A plain closable panel, where nothing more than the close button is needed.</summary>
public sealed class GUIStandartWindow : ModelWindow
{
}
