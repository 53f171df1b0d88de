/*
 * Declares the pending vampiric system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class VampiricSystem : ISystem
{
    public VampiricSystem(Contexts contexts) { }
}
