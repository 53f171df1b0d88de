/*
 * Holds references to the status widgets of a control layout and has no behaviour of its own.
 * Setup replaces the whole set at once, and other code reads the public fields to reach the
 * widgets.
 */
namespace Quillo.Features.Hud;

/// <summary>The status widgets of one control layout, wired to the player's car when it is built or the layout changes.</summary>
public sealed class HUDControllsPlayerStats : Quillo.Engine.Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDNitroProgressBar[] nitroPbrs, HUDRocketCount[] rocketCounts, HUDShieldButton[] hudShields,
        HUDShieldProgressBars[] warningShields, HUDShieldBlockIndicator[] shieldBlockIndicator,
        HUDRageButton[] rageButtons, HUDRagePbr[] ragePbrs, HUDBombVelcroDetonation[] velcroBombDetonationButtons,
        HUDDroneTeleportTeleporting[] droneTeleportingButtons, HUDRestoreButtonController? restoreButton)
    {
        // The arrays are kept as passed, not copied, so a later change to an element by the caller
        // shows here too.
        this.nitroPbrs = nitroPbrs;
        this.rocketCounts = rocketCounts;
        this.hudShields = hudShields;
        this.warningShields = warningShields;
        this.shieldBlockIndicator = shieldBlockIndicator;
        // Pass these in the same order as ragePbrs, since a button and its bar are matched by
        // index.
        this.rageButtons = rageButtons;
        this.ragePbrs = ragePbrs;
        this.velcroBombDetonationButtons = velcroBombDetonationButtons;
        this.droneTeleportingButtons = droneTeleportingButtons;
        this.restoreButton = restoreButton;
    }

    /// <summary>
    /// The arrays start empty rather than null, so a loop over them before Setup simply does
    /// nothing.
    /// </summary>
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
    /// <summary>
    /// Unlike the arrays, this may be null, so check it before use.
    /// </summary>
    public HUDRestoreButtonController? restoreButton;
}
