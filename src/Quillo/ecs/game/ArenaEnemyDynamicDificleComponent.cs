using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Arena enemy's stored health and rocket damage; applied to the car, then removed.</summary>
[Game]
public sealed class ArenaEnemyDynamicDificleComponent : IComponent
{
    public int health;
    public int damage;
}
