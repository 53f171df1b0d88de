/*
 * Supplies a Pending-marked system type whose construction changes no health values.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AddHealthSystem : ISystem
{
    public AddHealthSystem(Contexts contexts) { }
}
