using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Shop;

/// <summary>The shop finished a purchase.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopBoughtItemComponent : IComponent
{
}
