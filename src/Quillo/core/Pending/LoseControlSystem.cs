/*
 * Declares the pending lose control system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LoseControlSystem : ISystem
{
    public LoseControlSystem(Contexts contexts) { }
}
