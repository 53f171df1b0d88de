/*
 * Declares a stateless ISystem whose constructor removes no entities from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DestroySystem : ISystem
{
    public DestroySystem(Contexts contexts) { }
}
