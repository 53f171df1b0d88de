/*
 * Declares the pending player control change system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerChangeControlSystem : ISystem
{
    public PlayerChangeControlSystem(Contexts contexts) { }
}
