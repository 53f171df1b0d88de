/*
 * Defines a Pending-marked system whose constructor alters no rockets in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportPlayerRocketChangeSystem : ISystem
{
    public DroneTeleportPlayerRocketChangeSystem(Contexts contexts) { }
}
