/*
 * Declares the pending arena booster recovery system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RecoverArenaBoostersSystem : ISystem
{
    public RecoverArenaBoostersSystem(Contexts contexts) { }
}
