/*
 * Declares the pending object collision system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ObjectCollisionSystem : ISystem
{
    public ObjectCollisionSystem(Contexts contexts) { }
}
