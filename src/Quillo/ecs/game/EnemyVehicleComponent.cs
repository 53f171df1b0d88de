using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

/// <summary>Marks an enemy car.</summary>
[Game]
public sealed class EnemyVehicleComponent : IComponent
{
}
