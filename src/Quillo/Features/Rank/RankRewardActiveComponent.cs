using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.Rank;

/// <summary>Main-menu marker: an unclaimed rank reward lies below the player's level.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RankRewardActiveComponent : IComponent
{
}
