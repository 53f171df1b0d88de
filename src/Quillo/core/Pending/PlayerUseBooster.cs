/*
 * Declares the pending PlayerUseBooster system; constructing it uses no booster.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerUseBooster : ISystem
{
    public PlayerUseBooster(Contexts contexts) { }
}
