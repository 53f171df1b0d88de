/*
 * Declares a separate Pending-marked type from DisableDistanceObjectSystem, with equally empty
 * construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableDistanceObject2System : ISystem
{
    public DisableDistanceObject2System(Contexts contexts) { }
}
