/*
 * Declares the pending flame thrower caster tracking system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FlameThrowerCasterTrackingSystem : ISystem
{
    public FlameThrowerCasterTrackingSystem(Contexts contexts) { }
}
