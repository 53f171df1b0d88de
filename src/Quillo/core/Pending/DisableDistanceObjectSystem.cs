/*
 * Defines a stateless system whose constructor measures no distances from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableDistanceObjectSystem : ISystem
{
    public DisableDistanceObjectSystem(Contexts contexts) { }
}
