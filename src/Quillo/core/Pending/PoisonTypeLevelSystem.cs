/*
 * Declares the pending poison type level system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PoisonTypeLevelSystem : ISystem
{
    public PoisonTypeLevelSystem(Contexts contexts) { }
}
