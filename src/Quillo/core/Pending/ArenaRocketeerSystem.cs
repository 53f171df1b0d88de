/*
 * Provides a stateless system type; constructing it has no side effects.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaRocketeerSystem : ISystem
{
    public ArenaRocketeerSystem(Contexts contexts) { }
}
