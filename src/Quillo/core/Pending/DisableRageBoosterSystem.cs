/*
 * Declares a stateless ISystem; constructing it changes no booster state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableRageBoosterSystem : ISystem
{
    public DisableRageBoosterSystem(Contexts contexts) { }
}
