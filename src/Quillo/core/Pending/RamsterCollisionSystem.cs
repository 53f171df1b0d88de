/*
 * Declares the pending ramster collision system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RamsterCollisionSystem : ISystem
{
    public RamsterCollisionSystem(Contexts contexts) { }
}
