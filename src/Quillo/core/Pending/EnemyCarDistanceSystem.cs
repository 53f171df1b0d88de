/*
 * Provides a Pending-marked system; its constructor calculates no distances.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyCarDistanceSystem : ISystem
{
    public EnemyCarDistanceSystem(Contexts contexts) { }
}
