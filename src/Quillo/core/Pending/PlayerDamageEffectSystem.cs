/*
 * Declares the pending player damage effect system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerDamageEffectSystem : ISystem
{
    public PlayerDamageEffectSystem(Contexts contexts) { }
}
