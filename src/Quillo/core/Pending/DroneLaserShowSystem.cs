/*
 * Defines a sealed system that shows no object during its construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserShowSystem : ISystem
{
    public DroneLaserShowSystem(Contexts contexts) { }
}
