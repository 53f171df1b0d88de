/*
 * Provides a Pending-marked system whose constructor changes nothing in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DamageSystem : ISystem
{
    public DamageSystem(Contexts contexts) { }
}
