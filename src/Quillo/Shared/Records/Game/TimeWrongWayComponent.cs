using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Seconds the player car has driven the wrong way.</summary>
[Game]
public sealed class TimeWrongWayComponent : IComponent
{
    public float time;
}
