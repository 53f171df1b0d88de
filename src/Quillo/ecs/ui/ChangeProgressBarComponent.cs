using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Asks the garage progress bar of a car to refresh.</summary>
[Ui]
public sealed class ChangeProgressBarComponent : IComponent
{
    public int idCar;
}
