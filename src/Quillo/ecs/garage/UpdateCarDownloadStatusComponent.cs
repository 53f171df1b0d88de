using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>A car's download state may have changed.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class UpdateCarDownloadStatusComponent : IComponent
{
}
