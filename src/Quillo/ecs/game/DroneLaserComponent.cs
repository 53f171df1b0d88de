using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a laser drone.</summary>
[Game]
public sealed class DroneLaserComponent : IComponent
{
}
