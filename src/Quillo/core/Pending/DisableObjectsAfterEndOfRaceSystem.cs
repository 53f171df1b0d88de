/*
 * Supplies an ISystem whose constructor disables no objects found in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableObjectsAfterEndOfRaceSystem : ISystem
{
    public DisableObjectsAfterEndOfRaceSystem(Contexts contexts) { }
}
