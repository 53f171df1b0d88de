using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player claimed a rank reward.</summary>
[Ui]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RankRewardClaimComponent : IComponent
{
}
