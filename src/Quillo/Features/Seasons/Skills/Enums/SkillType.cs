/*
 * Identifies each kind of skill by a fixed number, which the configurations and the skill records
 * both carry and the catalog searches by.
 */
namespace SeasonEvents.Skills.Enums;

/// <summary>The kinds of season-event skills.</summary>
public enum SkillType
{
    /// <summary>
    /// Zero is a real kind, so an unset SkillType reads as HealthRegen.
    /// </summary>
    HealthRegen = 0,
    RocketsRegen = 1,
    ShieldsRegen = 2,
    RageRegen = 3,
    NitroRegen = 4,
    RocketsLimit = 5,
    ShieldsLimit = 6,
    NitroCapacity = 7,
    ExtraRockets = 8,
    ExtraShields = 9,
    ShieldDuration = 10,
    NitroPower = 11,
    MaxSpeed = 12,
    RocketsDamage = 13,
    RamDamage = 14,
    AllDamage = 15,
    RamProtection = 16,
    FullProtection = 17,
    PoisonRockets = 18,
    FireRockets = 19,
    IceRockets = 20,
    KillRecovery = 21,
    KillReward = 22,
    FreeRevive = 23,
    Vampirism = 24,
    AutoShield = 25,
}
