using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks an enemy car.</summary>
[Game]
public sealed class EnemyVehicleComponent : IComponent
{
}
