using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Seconds until a season AI car raises its power shield.</summary>
[Game]
public sealed class UseDelayedShield : IComponent
{
    public float Delay;
}
