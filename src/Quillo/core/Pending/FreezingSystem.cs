/*
 * Declares the pending freezing system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FreezingSystem : ISystem
{
    public FreezingSystem(Contexts contexts) { }
}
