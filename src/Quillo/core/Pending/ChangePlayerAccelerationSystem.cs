/*
 * Provides a sealed ISystem whose constructor ignores the contexts it receives.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ChangePlayerAccelerationSystem : ISystem
{
    public ChangePlayerAccelerationSystem(Contexts contexts) { }
}
