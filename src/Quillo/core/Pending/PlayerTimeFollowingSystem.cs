/*
 * Declares the pending player time following system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerTimeFollowingSystem : ISystem
{
    public PlayerTimeFollowingSystem(Contexts contexts) { }
}
