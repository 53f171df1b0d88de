using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Seconds the player car has driven the wrong way.</summary>
[Game]
public sealed class TimeWrongWayComponent : IComponent
{
    public float time;
}
