using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>An ultimate part was upgraded.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GUIPlayerUpdateUltimateComponent : IComponent
{
}
