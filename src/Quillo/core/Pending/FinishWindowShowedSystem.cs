/*
 * Declares a system that has no window flag and retains no contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishWindowShowedSystem : ISystem
{
    public FinishWindowShowedSystem(Contexts contexts) { }
}
