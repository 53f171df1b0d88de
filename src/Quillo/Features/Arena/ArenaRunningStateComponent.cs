using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy driving to its attack position.</summary>
[Game]
public sealed class ArenaRunningStateComponent : IComponent
{
}
