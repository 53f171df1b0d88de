using System.Numerics;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season player-car creation point and facing.</summary>
[Game]
public sealed class SeasonCreatePlayerComponent : IComponent
{
    public Vector3 position;
    public Vector3 direction;
}
