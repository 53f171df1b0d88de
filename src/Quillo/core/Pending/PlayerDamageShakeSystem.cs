/*
 * Declares the pending player damage shake system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerDamageShakeSystem : ISystem
{
    public PlayerDamageShakeSystem(Contexts contexts) { }
}
