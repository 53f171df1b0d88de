using System.Numerics;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>From the player to this arena enemy: vector, direction, squared distance.</summary>
[Game]
public sealed class ArenaEnemyDirectionComponent : IComponent
{
    public Vector3 dir;
    public Vector3 normalized;
    public float sqrMag;
}
