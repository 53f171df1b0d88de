/*
 * Declares the pending player barrel system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerBarrelSystem : ISystem
{
    public PlayerBarrelSystem(Contexts contexts) { }
}
