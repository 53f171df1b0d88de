using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy car with a rocket launcher.</summary>
[Game]
public sealed class ArenaRocketeerComponent : IComponent
{
}
