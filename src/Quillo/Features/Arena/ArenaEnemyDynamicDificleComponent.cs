using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena enemy's stored health and rocket damage; applied to the car, then removed.</summary>
[Game]
public sealed class ArenaEnemyDynamicDificleComponent : IComponent
{
    public int health;
    public int damage;
}
