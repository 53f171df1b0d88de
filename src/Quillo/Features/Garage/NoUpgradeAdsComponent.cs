using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>No rewarded advert was available for the upgrade.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class NoUpgradeAdsComponent : IComponent
{
}
