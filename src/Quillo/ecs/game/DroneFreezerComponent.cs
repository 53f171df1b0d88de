using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a freezer drone.</summary>
[Game]
public sealed class DroneFreezerComponent : IComponent
{
}
