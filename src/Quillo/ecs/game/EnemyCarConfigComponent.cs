using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The enemy car's configuration asset.</summary>
[Game]
public sealed class EnemyCarConfigComponent : IComponent
{
    public SCREnemyConfigCar? enemyConfig;
}
