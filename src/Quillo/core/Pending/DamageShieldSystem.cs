/*
 * Supplies a stateless ISystem; its constructor leaves the given contexts alone.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DamageShieldSystem : ISystem
{
    public DamageShieldSystem(Contexts contexts) { }
}
