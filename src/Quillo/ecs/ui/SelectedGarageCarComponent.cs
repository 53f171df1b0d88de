using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Garage car-step request: -1 for the previous car, 1 for the next.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class SelectedGarageCarComponent : IComponent
{
    public int axis;
}
