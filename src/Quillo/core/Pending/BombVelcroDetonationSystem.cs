/*
 * Defines a stateless system whose constructor does not query the contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BombVelcroDetonationSystem : ISystem
{
    public BombVelcroDetonationSystem(Contexts contexts) { }
}
