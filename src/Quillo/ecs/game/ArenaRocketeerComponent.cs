using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Arena enemy car with a rocket launcher.</summary>
[Game]
public sealed class ArenaRocketeerComponent : IComponent
{
}
