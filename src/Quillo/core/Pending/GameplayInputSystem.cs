/*
 * Declares the pending gameplay input system; constructing it reads no input.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class GameplayInputSystem : ISystem
{
    public GameplayInputSystem(Contexts contexts) { }
}
