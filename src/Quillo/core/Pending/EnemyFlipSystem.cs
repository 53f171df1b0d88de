/*
 * Declares a stateless ISystem whose construction flips or rotates nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyFlipSystem : ISystem
{
    public EnemyFlipSystem(Contexts contexts) { }
}
