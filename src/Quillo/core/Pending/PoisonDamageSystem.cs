/*
 * Declares the pending poison damage system; constructing it applies no damage.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PoisonDamageSystem : ISystem
{
    public PoisonDamageSystem(Contexts contexts) { }
}
