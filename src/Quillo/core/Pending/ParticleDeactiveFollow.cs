/*
 * Declares the pending ParticleDeactiveFollow system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ParticleDeactiveFollow : ISystem
{
    public ParticleDeactiveFollow(Contexts contexts) { }
}
