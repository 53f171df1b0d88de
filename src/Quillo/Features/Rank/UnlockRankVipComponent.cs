using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Rank;

/// <summary>The premium rank rewards were bought.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UnlockRankVipComponent : IComponent
{
}
