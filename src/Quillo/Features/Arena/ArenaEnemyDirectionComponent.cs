using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Arena;

/// <summary>From the player to this arena enemy: vector, direction, squared distance.</summary>
[Game]
public sealed class ArenaEnemyDirectionComponent : IComponent
{
    public Vector3 dir;
    public Vector3 normalized;
    public float sqrMag;
}
