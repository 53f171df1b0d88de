using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The shop finished a purchase.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopBoughtItemComponent : IComponent
{
}
