using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Garage;

namespace Quillo.Shared.Records.Ui;

/// <summary>Bar values of the garage statistics: percentages and the car's own values.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GarageProgressBarChangeComponent : IComponent
{
    public ChangeGarageCarSystem.ValuesItems? valuesProcent;
    public ChangeGarageCarSystem.ValuesItems? valuesCar;
}
