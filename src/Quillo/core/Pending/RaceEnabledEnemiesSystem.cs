/*
 * Declares the pending race enemy enabling system; constructing it enables no enemies.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RaceEnabledEnemiesSystem : ISystem
{
    public RaceEnabledEnemiesSystem(Contexts contexts) { }
}
