using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a teleport drone.</summary>
[Game]
public sealed class DroneTeleportComponent : IComponent
{
}
