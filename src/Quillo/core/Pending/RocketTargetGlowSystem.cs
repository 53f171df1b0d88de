/*
 * Declares the pending rocket target glow system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RocketTargetGlowSystem : ISystem
{
    public RocketTargetGlowSystem(Contexts contexts) { }
}
