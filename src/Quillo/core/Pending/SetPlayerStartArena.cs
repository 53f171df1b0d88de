/*
 * Declares the pending player arena start system; constructing it places no player.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SetPlayerStartArena : ISystem
{
    public SetPlayerStartArena(Contexts contexts) { }
}
