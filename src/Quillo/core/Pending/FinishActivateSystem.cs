/*
 * Declares a Pending-marked system; constructing it activates nothing in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishActivateSystem : ISystem
{
    public FinishActivateSystem(Contexts contexts) { }
}
