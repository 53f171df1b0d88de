using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Menu;

/// <summary>Main-menu marker: a free shop reward is due.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ShopFreeRewardAvailableComponent : IComponent
{
}
