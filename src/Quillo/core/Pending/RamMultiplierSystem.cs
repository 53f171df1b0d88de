/*
 * Declares the pending ram multiplier system; constructing it sets no multiplier.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RamMultiplierSystem : ISystem
{
    public RamMultiplierSystem(Contexts contexts) { }
}
