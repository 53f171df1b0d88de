using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Arena enemy driving to its attack position.</summary>
[Game]
public sealed class ArenaRunningStateComponent : IComponent
{
}
