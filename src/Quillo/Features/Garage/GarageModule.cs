using Quillo.Features.Garage;
using Quillo.Features.Menu;

namespace Quillo.Features.Garage;

/// <summary>A window of the garage and the half of the garage in which it shows.</summary>
public sealed class GarageModule
{
    public GUIModalWindow? window;
    public GarageMainState.eState state;

    public GarageModule(GUIModalWindow? window, GarageMainState.eState state)
    {
        this.window = window;
        this.state = state;
    }
}
