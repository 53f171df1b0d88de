/*
 * Declares the pending race ramster system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RaceRamsterSystem : ISystem
{
    public RaceRamsterSystem(Contexts contexts) { }
}
