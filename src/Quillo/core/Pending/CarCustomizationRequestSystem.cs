/*
 * Declares a stateless system whose constructor handles no requests from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarCustomizationRequestSystem : ISystem
{
    public CarCustomizationRequestSystem(Contexts contexts) { }
}
