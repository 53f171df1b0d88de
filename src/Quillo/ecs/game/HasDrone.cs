using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The car's drone is to be set up; cleared once done.</summary>
[Game]
public sealed class HasDrone : IComponent
{
}
