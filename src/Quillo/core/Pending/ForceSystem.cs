/*
 * Declares the pending force system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ForceSystem : ISystem
{
    public ForceSystem(Contexts contexts) { }
}
