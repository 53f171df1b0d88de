using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Shared.Records.Global;

/// <summary>Advert service state: consent, estimated time and the service wrapper.</summary>
[Global]
[Unique]
public sealed class AdvertComponent : IComponent
{
    public int gdpr;
    public float estimatedTime;
    public IronSourceAdsWrapper? wrapper;
}
