using Quillo.Ecs.Garage;
using Quillo.Engine;

namespace Quillo.Ui.Garage;

/// <summary>A window of the garage of one car and the garage state in which it shows.</summary>
public sealed class GarageStateWindow
{
    public GarageStateComponent.eGarageState state;
    public SceneObject? window;

    public GarageStateWindow(GarageStateComponent.eGarageState state, SceneObject? window)
    {
        this.state = state;
        this.window = window;
    }
}
