/*
 * Declares the pending inferno graphics system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InfernoGraphicsSystem : ISystem
{
    public InfernoGraphicsSystem(Contexts contexts) { }
}
