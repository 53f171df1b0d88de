using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Garage;

/// <summary>Garage car-step request: -1 for the previous car, 1 for the next.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class SelectedGarageCarComponent : IComponent
{
    public int axis;
}
