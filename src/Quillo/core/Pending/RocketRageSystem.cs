/*
 * Declares the pending rocket rage system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RocketRageSystem : ISystem
{
    public RocketRageSystem(Contexts contexts) { }
}
