/*
 * Declares the pending ram collected kill system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RamCollectedKillSystem : ISystem
{
    public RamCollectedKillSystem(Contexts contexts) { }
}
