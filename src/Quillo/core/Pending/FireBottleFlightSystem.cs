/*
 * Defines a Pending-marked system; its constructor computes no flight path.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FireBottleFlightSystem : ISystem
{
    public FireBottleFlightSystem(Contexts contexts) { }
}
