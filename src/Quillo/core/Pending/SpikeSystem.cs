/*
 * Declares the pending spike system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SpikeSystem : ISystem
{
    public SpikeSystem(Contexts contexts) { }
}
