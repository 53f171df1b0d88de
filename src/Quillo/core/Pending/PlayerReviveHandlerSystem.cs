/*
 * Declares the pending player revive handler system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerReviveHandlerSystem : ISystem
{
    public PlayerReviveHandlerSystem(Contexts contexts) { }
}
