/*
 * Defines a Pending-marked ISystem whose instances hold no reference to contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaRocketeerRunningSystem : ISystem
{
    public ArenaRocketeerRunningSystem(Contexts contexts) { }
}
