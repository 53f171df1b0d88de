using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Elimination race: last car out every wave time; places.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class TimeEliminationComponent : IComponent, IValuable
{
    public int playerPosition;
    public int allPosition;
    public float timer;
    public float timeTaskWave;
    public float countWaves;

    public float value { get; set; }
}
