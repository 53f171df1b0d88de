namespace Quillo.Features.Hud;

/// <summary>The status widgets of one control layout, wired to the player's car when it is built or the layout changes.</summary>
public sealed class HUDControllsPlayerStats : Quillo.Engine.Behaviour
{
    public HUDNitroProgressBar[] nitroPbrs = [];
    public HUDRocketCount[] rocketCounts = [];
    public HUDShieldButton[] hudShields = [];
    public HUDShieldProgressBars[] warningShields = [];
    public HUDRageButton[] rageButtons = [];

    /// <summary>Paired by index with <see cref="rageButtons"/>.</summary>
    public HUDRagePbr[] ragePbrs = [];

    public HUDBombVelcroDetonation[] velcroBombDetonationButtons = [];
    public HUDDroneTeleportTeleporting[] droneTeleportingButtons = [];
    public HUDShieldBlockIndicator[] shieldBlockIndicator = [];
    public HUDRestoreButtonController? restoreButton;
}
