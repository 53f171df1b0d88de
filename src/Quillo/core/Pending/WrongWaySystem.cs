/*
 * Stores nothing from the contexts it receives and holds no state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WrongWaySystem : ISystem
{
    public WrongWaySystem(Contexts contexts) { }
}
