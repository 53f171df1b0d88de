using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The shop's state changed; the shop screens refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopUpdateComponent : IComponent
{
}
