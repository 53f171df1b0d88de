/*
 * Links an entity to one configuration, which stays null until it is assigned.
 */
using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The enemy car's configuration asset.</summary>
[Game]
public sealed class EnemyCarConfigComponent : IComponent
{
    public SCREnemyConfigCar? enemyConfig;
}
