using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Main-menu marker: an unclaimed rank reward lies below the player's level.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RankRewardActiveComponent : IComponent
{
}
