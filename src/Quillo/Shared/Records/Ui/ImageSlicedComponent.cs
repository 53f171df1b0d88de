using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>A car's total health divided by 1000, handed to its health bar's tiled image.</summary>
[Ui]
[Event(EventTarget.Self)]
public sealed class ImageSlicedComponent : IComponent
{
    public float currentValue;
}
