using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The VIP state changed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UpdateVipComponent : IComponent
{
}
