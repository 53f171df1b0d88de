using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>No rewarded advert was available for the upgrade.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class NoUpgradeAdsComponent : IComponent
{
}
