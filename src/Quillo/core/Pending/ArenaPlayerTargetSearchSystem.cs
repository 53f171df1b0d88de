/*
 * Provides a Pending-marked system that runs no search when constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaPlayerTargetSearchSystem : ISystem
{
    public ArenaPlayerTargetSearchSystem(Contexts contexts) { }
}
