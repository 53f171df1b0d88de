/*
 * Declares a Pending-marked system; its constructor keeps no caster reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerCasterTrackingSystem : ISystem
{
    public DroneFreezerCasterTrackingSystem(Contexts contexts) { }
}
