using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Reward chest to open, its contents, and whether the chest screen has taken it.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class SpawnRewardBoxComponent : IComponent
{
    public int idBox;
    public BoxRewardItems? winItems;
    public bool useComponent;
}
