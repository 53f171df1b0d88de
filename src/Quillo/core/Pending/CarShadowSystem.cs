/*
 * Defines an ISystem whose instances carry no fields or contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarShadowSystem : ISystem
{
    public CarShadowSystem(Contexts contexts) { }
}
