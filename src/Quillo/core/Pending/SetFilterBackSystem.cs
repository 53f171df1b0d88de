/*
 * Declares the pending SetFilterBack system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SetFilterBackSystem : ISystem
{
    public SetFilterBackSystem(Contexts contexts) { }
}
