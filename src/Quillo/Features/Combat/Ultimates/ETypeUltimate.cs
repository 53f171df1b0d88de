/*
 * Gives each ultimate ability a fixed number, from 0 to 17 without gaps, so a kind keeps its value
 * wherever it is held as an integer.
 */
namespace Quillo.Features.Combat.Ultimates;

/// <summary>The ultimate abilities.</summary>
public enum ETypeUltimate
{
    SuperNitro = 0,
    Magnet = 1,
    Vampiric = 2,
    DroneTeleport = 3,
    RocketRage = 4,
    BombVelcro = 5,
    MachineGun = 6,
    DroneLaser = 7,
    Slowmo = 8,
    BombSlowmo = 9,
    Spike = 10,
    DroneFreezer = 11,
    Curse = 12,
    Harpoon = 13,
    FlameThrower = 14,
    FireBottle = 15,
    Inferno = 16,
    WrathOfRa = 17,
}
