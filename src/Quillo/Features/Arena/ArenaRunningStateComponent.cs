using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy driving to its attack position.</summary>
[Game]
public sealed class ArenaRunningStateComponent : IComponent
{
}
