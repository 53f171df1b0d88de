using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

/// <summary>Marks a teleport drone.</summary>
[Game]
public sealed class DroneTeleportComponent : IComponent
{
}
