using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Track distance at which an enemy car picks its next waypoint.</summary>
[Game]
public sealed class DistanceCheckerComponent : IComponent
{
    public float distance;
    public float time;
}
