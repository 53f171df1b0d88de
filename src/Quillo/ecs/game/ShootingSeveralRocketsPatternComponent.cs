using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI pattern: bursts of several rockets.</summary>
[Game]
public sealed class ShootingSeveralRocketsPatternComponent : IComponent
{
    public int numberOfShots;
    public float delay;
    public float timer;
}
