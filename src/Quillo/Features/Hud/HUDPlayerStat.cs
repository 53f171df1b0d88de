/*
 * Holds references to the player's HUD widgets in one place, with no behaviour of its own, so that
 * other code can reach each widget through a single component.
 */
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The race HUD's player widgets, found by the player-car creation and wired to the player's car.</summary>
public sealed class HUDPlayerStat : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDPlayerHealthPositionNumber? playerHpBar, HUDPlayerImmunityIndicator? playerImmunityIndicator)
    {
        // Only these two come in through Setup; the remaining fields are public and are assigned
        // directly from outside this class.
        this.playerHpBar = playerHpBar;
        this.playerImmunityIndicator = playerImmunityIndicator;
    }

    public HUDPlayerHealthPositionNumber? playerHpBar;
    public HUDPlayerImmunityIndicator? playerImmunityIndicator;
    /// <summary>
    /// Each reference from here on stays null until something assigns it, so code that reads one
    /// has to allow for a widget that is absent.
    /// </summary>
    public HUDPositionInfo? position;
    public HUDDamageIndicator? damageIndicator;
    public HUDDriftObject? driftObj;
    public HUDSlipStream? slipStream;
    public HUDSpeedometer? speedometer;
    public HUDUltimatePostEffectsController? ultimatePostEffectsController;
    public HUDCheckpointInfo? playerCheckPoint;
    public HUDDistanceProgress? distanceProgress;
    public HUDEffecstIconController? EffectsIconController;
    public HUDCrosshair? crosshair;
    public HUDTableOfRacersController? TableOfRacers;
    public HUDTableOfKillsController? tableOfKills;
    public HUDPoisonEffect? playerPoisonEffect;
    public HUDLavaEffect? lavaEffect;
    public HUDIceSlowmoEffect? iceSlowMo;
    public HUDPlayerAim? playerAim;
    public Quillo.Features.Seasons.Screens.HUDSeasonCheckpointTimerController? seasonCheckPointTimer;
    public Quillo.Features.Seasons.Screens.HUDSeasonMissionTimer? seasonPlayerTimer;
    public Quillo.Features.Seasons.Screens.HUDSeasonPlayerDamage? seasonPlayerTotalDamage;
}
