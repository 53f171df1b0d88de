using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Shop;

/// <summary>The shop finished a purchase.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopBoughtItemComponent : IComponent
{
}
