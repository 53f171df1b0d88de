using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Rank;

/// <summary>Main-menu marker: an unclaimed rank reward lies below the player's level.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RankRewardActiveComponent : IComponent
{
}
