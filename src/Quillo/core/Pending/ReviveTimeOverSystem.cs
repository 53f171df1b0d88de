/*
 * Declares the pending revive time-over system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ReviveTimeOverSystem : ISystem
{
    public ReviveTimeOverSystem(Contexts contexts) { }
}
