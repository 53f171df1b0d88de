/*
 * Declares a Pending-marked system whose instances hold no task state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckTaskFinishSystem : ISystem
{
    public CheckTaskFinishSystem(Contexts contexts) { }
}
