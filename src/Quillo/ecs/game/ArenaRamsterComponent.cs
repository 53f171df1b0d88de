using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Arena enemy car without a rocket launcher, which rams.</summary>
[Game]
public sealed class ArenaRamsterComponent : IComponent
{
}
