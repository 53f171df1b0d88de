/*
 * Defines a stateless ISystem whose constructor creates nothing in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerInitializationSystem : ISystem
{
    public DroneFreezerInitializationSystem(Contexts contexts) { }
}
