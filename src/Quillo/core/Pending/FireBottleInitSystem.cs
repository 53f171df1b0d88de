/*
 * Provides a stateless, Pending-marked ISystem whose constructor prepares nothing in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FireBottleInitSystem : ISystem
{
    public FireBottleInitSystem(Contexts contexts) { }
}
