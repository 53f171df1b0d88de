/*
 * Defines a sealed system with no counter field and an empty constructor.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarKillCounterSystem : ISystem
{
    public CarKillCounterSystem(Contexts contexts) { }
}
