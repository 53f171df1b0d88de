/*
 * Declares the pending rage regen damage system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageRegenDamageSystem : ISystem
{
    public RageRegenDamageSystem(Contexts contexts) { }
}
