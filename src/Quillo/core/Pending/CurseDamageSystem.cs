/*
 * Defines a Pending-marked system; its constructor applies no damage to entities.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CurseDamageSystem : ISystem
{
    public CurseDamageSystem(Contexts contexts) { }
}
