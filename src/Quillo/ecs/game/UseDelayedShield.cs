using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Seconds until a season AI car raises its power shield.</summary>
[Game]
public sealed class UseDelayedShield : IComponent
{
    public float Delay;
}
