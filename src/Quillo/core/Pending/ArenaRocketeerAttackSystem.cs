/*
 * Takes contexts at construction without subscribing to or querying them.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaRocketeerAttackSystem : ISystem
{
    public ArenaRocketeerAttackSystem(Contexts contexts) { }
}
