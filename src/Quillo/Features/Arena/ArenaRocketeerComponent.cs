using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy car with a rocket launcher.</summary>
[Game]
public sealed class ArenaRocketeerComponent : IComponent
{
}
