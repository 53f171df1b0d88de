/*
 * Provides a Pending-marked system whose constructor enables no objects in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnableObjectsAfterEndOfRaceSystem : ISystem
{
    public EnableObjectsAfterEndOfRaceSystem(Contexts contexts) { }
}
