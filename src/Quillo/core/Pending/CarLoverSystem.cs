/*
 * Declares a Pending-marked ISystem whose constructor reads nothing from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarLoverSystem : ISystem
{
    public CarLoverSystem(Contexts contexts) { }
}
