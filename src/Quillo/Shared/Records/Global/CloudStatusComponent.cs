using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>1 once the cloud-save service found a save to offer, 0 after the cloud saves were reset.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class CloudStatusComponent : IComponent
{
    public int status;
}
