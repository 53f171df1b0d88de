using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Opacity of the race HUD, from 0 to 1.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDAlphaComponent : IComponent
{
    public float value;
}
