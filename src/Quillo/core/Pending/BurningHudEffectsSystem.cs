/*
 * Declares a sealed ISystem that retains neither contexts nor display objects.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BurningHudEffectsSystem : ISystem
{
    public BurningHudEffectsSystem(Contexts contexts) { }
}
