/*
 * Declares the pending fire bottle launch system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FireBottleLaunchSystem : ISystem
{
    public FireBottleLaunchSystem(Contexts contexts) { }
}
