using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Revive delay in seconds, shown as a timer while the player's car waits to come back.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class BlockHUDWhileRevivingComponent : IComponent
{
    public float time;
}
