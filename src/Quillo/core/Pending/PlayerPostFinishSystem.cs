/*
 * Declares the pending player post-finish system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerPostFinishSystem : ISystem
{
    public PlayerPostFinishSystem(Contexts contexts) { }
}
