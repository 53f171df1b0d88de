using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Seconds a season race spent in the background; cars move ahead.</summary>
[Game]
[Unique]
public sealed class SeasonRollUpComponent : IComponent
{
    public float time;
}
