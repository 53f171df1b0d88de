using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Race ended without the win: fast cars are damped every frame.</summary>
[Game]
[Unique]
public sealed class EarlyLoseSlowAllComponent : IComponent
{
}
