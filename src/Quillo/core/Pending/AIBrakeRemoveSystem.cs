/*
 * Marked pending: takes the contexts, keeps nothing and removes nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIBrakeRemoveSystem : ISystem
{
    public AIBrakeRemoveSystem(Contexts contexts) { }
}
