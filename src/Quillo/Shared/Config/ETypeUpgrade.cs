/*
 * Numbers a car's upgrade lines explicitly from 0 to 11, whatever their declaration order.
 */
namespace Quillo.Shared.Config;

/// <summary>A car's upgrade lines.</summary>
public enum ETypeUpgrade
{
    Engine = 0,
    Nitro = 1,
    Armor = 2,
    Wheels = 3,
    Rocket = 4,
    Absorbers = 5,
    Ram = 6,
    DecorForward = 7,
    DecorBack = 8,
    DecorUp = 9,
    Upgrade = 10,
    MaxVelocity = 11,
}
