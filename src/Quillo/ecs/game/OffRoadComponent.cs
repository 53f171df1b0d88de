using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Seconds the car has been away from the road: beyond its edge, or fallen below it.</summary>
[Game]
public sealed class OffRoadComponent : IComponent
{
    public float time;
}
