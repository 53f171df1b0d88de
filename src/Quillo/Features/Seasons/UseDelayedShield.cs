using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Seconds until a season AI car raises its power shield.</summary>
[Game]
public sealed class UseDelayedShield : IComponent
{
    public float Delay;
}
