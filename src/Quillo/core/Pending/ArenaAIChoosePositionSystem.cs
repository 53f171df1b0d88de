/*
 * Defines a stateless system; its constructor picks no position from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaAIChoosePositionSystem : ISystem
{
    public ArenaAIChoosePositionSystem(Contexts contexts) { }
}
