/*
 * Declares the pending distance-based enemy spawn system; constructing it spawns nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SpawnEnemiesDistanceSystem : ISystem
{
    public SpawnEnemiesDistanceSystem(Contexts contexts) { }
}
