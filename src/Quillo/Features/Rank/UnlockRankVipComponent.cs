using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.Rank;

/// <summary>The premium rank rewards were bought.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UnlockRankVipComponent : IComponent
{
}
