using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a rocket that turns toward its target.</summary>
[Game]
public sealed class RocketHomingComponent : IComponent
{
}
