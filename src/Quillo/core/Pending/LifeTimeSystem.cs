/*
 * Declares the pending life time system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LifeTimeSystem : ISystem
{
    public LifeTimeSystem(Contexts contexts) { }
}
