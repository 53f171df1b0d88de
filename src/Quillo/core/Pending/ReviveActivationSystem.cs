/*
 * Declares the pending revive activation system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ReviveActivationSystem : ISystem
{
    public ReviveActivationSystem(Contexts contexts) { }
}
