namespace Quillo.Features.Levels;

/// <summary>The names of the props and hazards a level may place.</summary>
public static class LevelProps
{
    public static readonly string[] Props =
        { "Barrel", "Crate", "Cone", "Tree", "Rock", "Pine", "Cactus", "Building", "Lamp", "Tyres", "Windmill", "Pumpkin", "ClockTower" };

    /// <summary>
    /// Hazards stand on the road or beside it: loose props to knock about, thorns, fire, breakable crates and ice, the
    /// roll and push volumes over a jump's lip, and the roadside pieces (barricades, ramming blocks, shock barriers,
    /// tyre walls, pallet stacks, fuel drums, rings, hammers, boom gates, flags, volcanoes, sand traps, rocket targets).
    /// </summary>
    public static readonly string[] Hazards = { "Barrel", "Crate", "Cone", "Tyres", "SpikeStrip", "FirePit", "CrashCrate", "BarrelRoll", "RampPush", "IcePatch",
        "Barricade", "RamBlock", "ShockBarrier", "TyreWall", "PalletStack", "FuelDrum", "Ring", "Hammer", "BoomGate", "Flag", "Volcano", "SandTrap", "RocketTarget" };

    public static bool IsProp(string kind) => Array.IndexOf(Props, kind) >= 0;

    public static bool IsHazard(string kind) => Array.IndexOf(Hazards, kind) >= 0;
}
