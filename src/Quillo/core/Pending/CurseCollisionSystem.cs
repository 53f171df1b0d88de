/*
 * Provides a stateless system whose constructor examines no collisions in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CurseCollisionSystem : ISystem
{
    public CurseCollisionSystem(Contexts contexts) { }
}
