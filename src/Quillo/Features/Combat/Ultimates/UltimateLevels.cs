/*
 * Maps each kind of ultimate to the component type that holds its levels. It is the counterpart of
 * the type switch in UltimateInstaller.Install: this one leads from kind to record type, that one
 * from record to the components put on the caster. The two must stay in step, because a type named
 * here without a case there makes Install return false.
 */
using Quillo.Shared.Records.Game;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Features.Combat.Ultimates.Guns;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Features.Combat.Ultimates.Magnet;
using Quillo.Features.Combat.Ultimates.Slowmo;
using Quillo.Features.Combat.Ultimates.Vampire;
using Quillo.Features.Combat.Ultimates.WrathOfRa;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The levels record each ultimate's template holds, the one <see cref="UltimateInstaller"/> installs from.</summary>
public static class UltimateLevels
{
    /// <summary>
    /// Some kinds and types are named differently, so the type can't be built from the enum name:
    /// Spike leads to GolographicSpikeUltimateComponent and RocketRage to
    /// RageRocketUltimateComponent. A value with no arm throws instead of giving null, so callers
    /// need not test the result.
    /// </summary>
    public static Type RecordType(ETypeUltimate ultimate) => ultimate switch
    {
        ETypeUltimate.SuperNitro => typeof(SuperNitroUltimateComponent),
        ETypeUltimate.Magnet => typeof(MagnetUltimateComponent),
        ETypeUltimate.Vampiric => typeof(VampireUltimateComponent),
        ETypeUltimate.DroneTeleport => typeof(DroneTeleportUltimateComponent),
        ETypeUltimate.RocketRage => typeof(RageRocketUltimateComponent),
        ETypeUltimate.BombVelcro => typeof(BombVelcroUltimateComponent),
        ETypeUltimate.MachineGun => typeof(MachineGunAutoShootUltimateComponent),
        ETypeUltimate.DroneLaser => typeof(DroneLaserUltimateComponent),
        ETypeUltimate.Slowmo => typeof(SlowmoUltimateComponent),
        ETypeUltimate.BombSlowmo => typeof(BombSlowmoUltimateComponent),
        ETypeUltimate.Spike => typeof(GolographicSpikeUltimateComponent),
        ETypeUltimate.DroneFreezer => typeof(DroneFreezerUltimateComponent),
        ETypeUltimate.Curse => typeof(CurseUltimateLevelsComponent),
        ETypeUltimate.Harpoon => typeof(HarpoonUltimateLevelsComponent),
        ETypeUltimate.FlameThrower => typeof(FlameThrowerUltimateComponent),
        ETypeUltimate.FireBottle => typeof(FireBottleUltimateComponent),
        ETypeUltimate.Inferno => typeof(InfernoGunAutoShootUltimateComponent),
        ETypeUltimate.WrathOfRa => typeof(WrathOfRaUltimateComponent),
        _ => throw new ArgumentOutOfRangeException(nameof(ultimate), ultimate, "no such ultimate"),
    };
}
