using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks an enemy car.</summary>
[Game]
public sealed class EnemyVehicleComponent : IComponent
{
}
