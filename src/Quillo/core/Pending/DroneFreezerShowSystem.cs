/*
 * Supplies a stateless system whose constructor makes nothing visible.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerShowSystem : ISystem
{
    public DroneFreezerShowSystem(Contexts contexts) { }
}
