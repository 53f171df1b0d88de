/*
 * Supplies a constructible ISystem that holds no state of its own.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIStartAccelerationSystem : ISystem
{
    public AIStartAccelerationSystem(Contexts contexts) { }
}
