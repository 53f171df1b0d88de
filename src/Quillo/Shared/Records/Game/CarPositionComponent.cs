using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Distance driven along the track, tenth of the lap reached, lap count.</summary>
[Game]
public sealed class CarPositionComponent : IComponent
{
    public float position;
    public int stage;
    public int waypointLap;
}
