/*
 * Holds one lap number in a unique component that HUD listeners can follow.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The player's current lap.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDLapComponent : IComponent
{
    public int value;
}
