/*
 * Defines a Pending-marked ISystem with an empty constructor and no state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckFinishSystem : ISystem
{
    public CheckFinishSystem(Contexts contexts) { }
}
