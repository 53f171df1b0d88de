/*
 * Declares the pending booster recovery system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RecoverBoosterSystem : ISystem
{
    public RecoverBoosterSystem(Contexts contexts) { }
}
