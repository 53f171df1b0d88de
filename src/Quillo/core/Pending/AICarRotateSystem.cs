/*
 * Marked pending: has no state or update step, so rotates nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AICarRotateSystem : ISystem
{
    public AICarRotateSystem(Contexts contexts) { }
}
