/*
 * Declares the pending rage rocket start system; constructing it launches no rocket.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageRocketStartSystem : ISystem
{
    public RageRocketStartSystem(Contexts contexts) { }
}
