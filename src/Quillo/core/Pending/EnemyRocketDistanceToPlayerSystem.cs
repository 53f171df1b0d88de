/*
 * Supplies a stateless system whose constructor neither measures nor caches distance.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyRocketDistanceToPlayerSystem : ISystem
{
    public EnemyRocketDistanceToPlayerSystem(Contexts contexts) { }
}
