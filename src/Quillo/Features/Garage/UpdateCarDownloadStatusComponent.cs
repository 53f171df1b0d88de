using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>A car's download state may have changed.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class UpdateCarDownloadStatusComponent : IComponent
{
}
