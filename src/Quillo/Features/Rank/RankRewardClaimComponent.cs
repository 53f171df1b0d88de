using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Rank;

/// <summary>The player claimed a rank reward.</summary>
[Ui]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RankRewardClaimComponent : IComponent
{
}
