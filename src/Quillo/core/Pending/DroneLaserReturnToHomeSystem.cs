/*
 * Provides a system whose constructor reads no home position from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserReturnToHomeSystem : ISystem
{
    public DroneLaserReturnToHomeSystem(Contexts contexts) { }
}
