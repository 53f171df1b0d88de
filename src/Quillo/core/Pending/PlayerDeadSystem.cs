/*
 * Declares the pending player dead system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerDeadSystem : ISystem
{
    public PlayerDeadSystem(Contexts contexts) { }
}
