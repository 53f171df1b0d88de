using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Garage;

/// <summary>Garage car-step request: -1 for the previous car, 1 for the next.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class SelectedGarageCarComponent : IComponent
{
    public int axis;
}
