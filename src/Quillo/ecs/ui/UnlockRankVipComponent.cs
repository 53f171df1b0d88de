using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The premium rank rewards were bought.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UnlockRankVipComponent : IComponent
{
}
