using Quillo.Ecs;
namespace Quillo.Shared.Records.Game;

/// <summary>The kind of a damage event.</summary>
public enum ETypeDamage
{
    Rocket = 0,
    Ram = 1,
    Trap = 2,
    Lightning = 3,
    Vampire = 4,
    Poison = 5,
    Explosion = 6,
    Laser = 7,
    Freezing = 8,
    Bullet = 9,
    Flame = 10,
    Light = 11,
}
