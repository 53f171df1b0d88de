/*
 * Defines a sealed ISystem whose construction has no effect on contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIControlSpeedSystem : ISystem
{
    public AIControlSpeedSystem(Contexts contexts) { }
}
