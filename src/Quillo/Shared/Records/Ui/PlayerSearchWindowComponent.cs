using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The callback that loads the race scene, handed to the player-search window.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class PlayerSearchWindowComponent : IComponent
{
    public Action? action;
}
