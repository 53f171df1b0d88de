using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>From the player to this arena enemy: vector, direction, squared distance.</summary>
[Game]
public sealed class ArenaEnemyDirectionComponent : IComponent
{
    public Vector3 dir;
    public Vector3 normalized;
    public float sqrMag;
}
