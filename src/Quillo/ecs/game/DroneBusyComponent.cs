using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Laser or freezer drone has taken off; cleared when back home.</summary>
[Game]
public sealed class DroneBusyComponent : IComponent
{
}
