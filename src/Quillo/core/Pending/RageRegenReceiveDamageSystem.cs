/*
 * Declares the pending rage regen receive-damage system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageRegenReceiveDamageSystem : ISystem
{
    public RageRegenReceiveDamageSystem(Contexts contexts) { }
}
