/*
 * Declares the pending kill enemies system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class KillEnemysSystem : ISystem
{
    public KillEnemysSystem(Contexts contexts) { }
}
