/*
 * Supplies a Pending-marked system whose construction completes or cancels nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportFinishSystem : ISystem
{
    public DroneTeleportFinishSystem(Contexts contexts) { }
}
