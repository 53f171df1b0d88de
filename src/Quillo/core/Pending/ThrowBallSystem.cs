/*
 * Declares the pending ball throwing system; constructing it throws nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ThrowBallSystem : ISystem
{
    public ThrowBallSystem(Contexts contexts) { }
}
