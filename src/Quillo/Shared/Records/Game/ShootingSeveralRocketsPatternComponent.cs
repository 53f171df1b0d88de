using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season AI pattern: bursts of several rockets.</summary>
[Game]
public sealed class ShootingSeveralRocketsPatternComponent : IComponent
{
    public int numberOfShots;
    public float delay;
    public float timer;
}
