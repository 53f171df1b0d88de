/*
 * Declares the pending flame thrower system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FlameThrowerSystem : ISystem
{
    public FlameThrowerSystem(Contexts contexts) { }
}
