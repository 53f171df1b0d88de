/*
 * Declares a Pending-marked ISystem whose constructor applies no forces or changes.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BombVelcroImpulseSystem : ISystem
{
    public BombVelcroImpulseSystem(Contexts contexts) { }
}
