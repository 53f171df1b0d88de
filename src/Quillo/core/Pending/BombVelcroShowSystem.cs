/*
 * Defines an ISystem with an empty constructor and no instance state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BombVelcroShowSystem : ISystem
{
    public BombVelcroShowSystem(Contexts contexts) { }
}
