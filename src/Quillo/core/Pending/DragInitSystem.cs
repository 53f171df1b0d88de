/*
 * Supplies a Pending-marked system whose constructor sets no drag values.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DragInitSystem : ISystem
{
    public DragInitSystem(Contexts contexts) { }
}
