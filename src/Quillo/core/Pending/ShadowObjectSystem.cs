/*
 * Declares the pending shadow object system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ShadowObjectSystem : ISystem
{
    public ShadowObjectSystem(Contexts contexts) { }
}
