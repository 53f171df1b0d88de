/*
 * Declares the pending inferno shoot system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InfernoShootSystem : ISystem
{
    public InfernoShootSystem(Contexts contexts) { }
}
