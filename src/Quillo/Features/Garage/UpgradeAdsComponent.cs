using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to upgrade the current car for a rewarded advert.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class UpgradeAdsComponent : IComponent
{
}
