namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>An object whose damage is credited to the car that released it.</summary>
public interface ICaster
{
    GameEntity? Caster { get; set; }
}
