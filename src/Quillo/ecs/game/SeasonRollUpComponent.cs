using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Seconds a season race spent in the background; cars move ahead.</summary>
[Game]
[Unique]
public sealed class SeasonRollUpComponent : IComponent
{
    public float time;
}
