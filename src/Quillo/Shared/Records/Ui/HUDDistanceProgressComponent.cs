using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The player's distance along the track in whole percent, 0 to 100.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDDistanceProgressComponent : IComponent
{
    public int Progress;
}
