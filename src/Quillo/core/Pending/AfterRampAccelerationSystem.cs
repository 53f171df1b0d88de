/*
 * Declares a Pending-marked ISystem with no fields and an empty constructor.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AfterRampAccelerationSystem : ISystem
{
    public AfterRampAccelerationSystem(Contexts contexts) { }
}
