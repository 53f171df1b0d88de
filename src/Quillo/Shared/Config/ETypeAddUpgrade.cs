namespace Quillo.Shared.Config;

/// <summary>The statistic an upgrade, set item or body-kit level adds to.</summary>
public enum ETypeAddUpgrade
{
    MaxSpeed = 0,
    Health = 1,
    RamDef = 2,
    RamDamageForward = 3,
    NitroCapacity = 4,
    NitroForce = 5,
    NitroStart = 6,
    RocketAdd = 7,
    RocketDamage = 8,
    Absorbers = 9,
    WheelsFriction = 10,
    WheelsTorque = 11,
    RamDamageBack = 12,
    RamDamageUp = 13,
    NitroRestore = 14,
    MaxVelocity = 15,
    AddShield = 16,
    AddNitroCapacityProcent = 17,
}
