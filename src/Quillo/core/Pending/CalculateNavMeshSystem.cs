/*
 * Provides an ISystem whose constructor performs no navigation mesh calculation.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CalculateNavMeshSystem : ISystem
{
    public CalculateNavMeshSystem(Contexts contexts) { }
}
