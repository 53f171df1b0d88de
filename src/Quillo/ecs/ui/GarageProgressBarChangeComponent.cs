using Quillo.Ecs.Markers;
using Quillo.Features.Garage;

namespace Quillo.Ecs.Ui;

/// <summary>Bar values of the garage statistics: percentages and the car's own values.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GarageProgressBarChangeComponent : IComponent
{
    public ChangeGarageCarSystem.ValuesItems? valuesProcent;
    public ChangeGarageCarSystem.ValuesItems? valuesCar;
}
