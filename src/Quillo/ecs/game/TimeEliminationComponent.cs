using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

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
