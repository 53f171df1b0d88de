using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player's current lap.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDLapComponent : IComponent
{
    public int value;
}
