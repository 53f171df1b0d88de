/*
 * Declares the pending multi-kill system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MultiKillSystem : ISystem
{
    public MultiKillSystem(Contexts contexts) { }
}
