using Quillo.Features.Garage;
using Quillo.Features.Menu;

namespace Quillo.Features.Garage;

/// <summary>A window of the garage of one car and the garage state in which it shows.</summary>
public sealed class GarageStateWindow
{
    public GarageStateComponent.eGarageState state;
    public GUIModalWindow? window;

    public GarageStateWindow(GarageStateComponent.eGarageState state, GUIModalWindow? window)
    {
        this.state = state;
        this.window = window;
    }
}
