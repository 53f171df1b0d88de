/*
 * Declares the pending player target search system; constructing it starts no search.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerTargetSearchSystem : ISystem
{
    public PlayerTargetSearchSystem(Contexts contexts) { }
}
