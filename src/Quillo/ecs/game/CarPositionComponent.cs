using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Distance driven along the track, tenth of the lap reached, lap count.</summary>
[Game]
public sealed class CarPositionComponent : IComponent
{
    public float position;
    public int stage;
    public int waypointLap;
}
