/*
 * Provides a stateless system that stores no readiness state when constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportReadyToTeleportingSystem : ISystem
{
    public DroneTeleportReadyToTeleportingSystem(Contexts contexts) { }
}
