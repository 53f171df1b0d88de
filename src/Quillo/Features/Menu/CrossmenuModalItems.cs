namespace Quillo.Features.Menu;

/// <summary>One entry of the hub's window registry: the window shown for a state.</summary>
public sealed class CrossmenuModalItems
{
    public CrossmenuController.ETypeCrossmenu type;
    public GUIModalWindow? window;

    public CrossmenuModalItems() { }

    public CrossmenuModalItems(CrossmenuController.ETypeCrossmenu type, GUIModalWindow window)
    {
        this.type = type;
        this.window = window;
    }
}
