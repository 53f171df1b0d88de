using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Asks the garage progress bar of a car to refresh.</summary>
[Ui]
public sealed class ChangeProgressBarComponent : IComponent
{
    public int idCar;
}
