/*
 * Declares the pending rotation input system; constructing it reads no input.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RotationInputSystem : ISystem
{
    public RotationInputSystem(Contexts contexts) { }
}
