/*
 * Defines a Pending-marked system whose constructor registers no collision handling.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CrashObstacleSystem : ISystem
{
    public CrashObstacleSystem(Contexts contexts) { }
}
