using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The VIP state changed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UpdateVipComponent : IComponent
{
}
