/*
 * Provides a sealed ISystem; its constructor sets up nothing in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserInitializationSystem : ISystem
{
    public DroneLaserInitializationSystem(Contexts contexts) { }
}
