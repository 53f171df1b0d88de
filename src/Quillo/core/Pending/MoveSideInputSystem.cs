/*
 * Declares the pending side movement input system; constructing it reads no input.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MoveSideInputSystem : ISystem
{
    public MoveSideInputSystem(Contexts contexts) { }
}
