/*
 * Declares the pending rocket collision system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RocketCollisionSystem : ISystem
{
    public RocketCollisionSystem(Contexts contexts) { }
}
