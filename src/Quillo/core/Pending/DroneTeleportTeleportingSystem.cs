/*
 * Provides an ISystem whose constructor relocates nothing and leaves contexts unchanged.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportTeleportingSystem : ISystem
{
    public DroneTeleportTeleportingSystem(Contexts contexts) { }
}
