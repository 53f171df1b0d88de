using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Switches the slow-motion ram post effect: on when not zero, off when zero.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class FilterUiComponent : IComponent
{
    public float val;
}
