using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Drag of a car-rotation slider since its last report.</summary>
[Ui]
[Event(EventTarget.Self)]
public sealed class RotationUiComponent : IComponent
{
    public float axisX;
    public float axisY;
}
