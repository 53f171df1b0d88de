/*
 * Supplies a Pending-marked system type; its constructor body is empty.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BurningSystem : ISystem
{
    public BurningSystem(Contexts contexts) { }
}
