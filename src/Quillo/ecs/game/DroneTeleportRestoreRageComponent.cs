using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Owner gets full rage back when the teleport drone is home.</summary>
[Game]
public sealed class DroneTeleportRestoreRageComponent : IComponent
{
}
