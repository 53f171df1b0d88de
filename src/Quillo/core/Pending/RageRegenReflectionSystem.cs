/*
 * Declares the pending rage regen reflection system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageRegenReflectionSystem : ISystem
{
    public RageRegenReflectionSystem(Contexts contexts) { }
}
