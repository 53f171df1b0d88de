/*
 * Provides a Pending-marked ISystem; constructing it measures and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarDistanceToCameraSystem : ISystem
{
    public CarDistanceToCameraSystem(Contexts contexts) { }
}
