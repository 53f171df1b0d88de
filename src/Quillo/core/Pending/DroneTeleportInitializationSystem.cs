/*
 * Defines an ISystem whose constructor body performs no initialization on contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportInitializationSystem : ISystem
{
    public DroneTeleportInitializationSystem(Contexts contexts) { }
}
