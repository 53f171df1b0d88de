using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Whether the gearbox is automatic, and the manual gear-selector position.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDTachometerComponent : IComponent
{
    public bool useAutomaticTransmission;
    public string? text;
}
