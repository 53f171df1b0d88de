namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>A thrown or placed object that deals its own damage, set by whoever releases it.</summary>
public interface IDamage
{
    float Damage { get; set; }
}
