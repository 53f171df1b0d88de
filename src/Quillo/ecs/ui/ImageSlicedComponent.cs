using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A car's total health divided by 1000, handed to its health bar's tiled image.</summary>
[Ui]
[Event(EventTarget.Self)]
public sealed class ImageSlicedComponent : IComponent
{
    public float currentValue;
}
