/*
 * Declares the pending mega ram enemy slowdown system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MegaRamSlowdownEnemySystem : ISystem
{
    public MegaRamSlowdownEnemySystem(Contexts contexts) { }
}
