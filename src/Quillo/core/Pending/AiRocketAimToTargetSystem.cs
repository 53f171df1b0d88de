/*
 * Defines a sealed system that looks up no target during construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AiRocketAimToTargetSystem : ISystem
{
    public AiRocketAimToTargetSystem(Contexts contexts) { }
}
