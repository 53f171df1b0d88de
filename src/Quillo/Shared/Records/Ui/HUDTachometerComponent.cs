using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Whether the gearbox is automatic, and the manual gear-selector position.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDTachometerComponent : IComponent
{
    public bool useAutomaticTransmission;
    public string? text;
}
