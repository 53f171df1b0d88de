using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>1 once the cloud-save service found a save to offer, 0 after the cloud saves were reset.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class CloudStatusComponent : IComponent
{
    public int status;
}
