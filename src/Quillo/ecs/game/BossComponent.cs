using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Boss enemy car, from the enemy car's configuration.</summary>
[Game]
public sealed class BossComponent : IComponent
{
}
