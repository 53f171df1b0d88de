/*
 * Declares the pending car position system; constructing it moves no car.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PositionCarSystem : ISystem
{
    public PositionCarSystem(Contexts contexts) { }
}
