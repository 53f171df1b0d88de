using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season player-car creation point and facing.</summary>
[Game]
public sealed class SeasonCreatePlayerComponent : IComponent
{
    public Vector3 position;
    public Vector3 direction;
}
