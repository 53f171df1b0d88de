using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Boss enemy car, from the enemy car's configuration.</summary>
[Game]
public sealed class BossComponent : IComponent
{
}
