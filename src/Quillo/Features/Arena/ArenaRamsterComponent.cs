using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy car without a rocket launcher, which rams.</summary>
[Game]
public sealed class ArenaRamsterComponent : IComponent
{
}
