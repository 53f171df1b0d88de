/*
 * Defines an ISystem without fields; its constructor leaves contexts unread.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaRamsterAttackSystem : ISystem
{
    public ArenaRamsterAttackSystem(Contexts contexts) { }
}
