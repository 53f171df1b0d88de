/*
 * Declares a sealed system with an empty constructor and no shadow state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableFinishCarShadowSystem : ISystem
{
    public DisableFinishCarShadowSystem(Contexts contexts) { }
}
