/*
 * Connects the widgets of an on-screen control layout to one car through the car's listener
 * components. Wire registers the widgets, Refresh sends them the car's present values so that they
 * need not wait for the next change, and Unwire clears listeners before another layout is wired.
 * WireCrosshair registers the crosshair on the same car in a separate call.
 */
using Quillo.Shared.Core.Helpers;

namespace Quillo.Features.Hud;

/// <summary>Makes a control layout's status widgets listeners of the player's car, and takes them off again.</summary>
public static class HudControlsWiring
{
    /// <summary>Registers every widget of the layout; the rage button is usable when the car carries an ultimate.</summary>
    public static void Wire(GameEntity car, HUDControllsPlayerStats controls)
    {
        car.AddNitroBarListeners(controls.nitroPbrs);
        car.AddCountRocketListeners(controls.rocketCounts);
        foreach (var shield in controls.hudShields)
            car.AddShieldsSkillListener(shield);
        car.AddPowerShieldListeners(controls.warningShields);
        for (var i = 0; i < controls.rageButtons.Length; i++)
        {
            // Whether the car has an ultimate is read once, at wiring; the button is set up with
            // that answer before it starts hearing rage changes.
            controls.rageButtons[i].Initialization(car.hasUltimate);
            car.AddRageListener(controls.rageButtons[i]);
            // There may be fewer bars than buttons, hence the bound: with two buttons and one bar,
            // only index 0 sets up a bar.
            if (i < controls.ragePbrs.Length) controls.ragePbrs[i].Initialization();
        }
        foreach (var bar in controls.ragePbrs)
            car.AddRageListener(bar);
        foreach (var bomb in controls.velcroBombDetonationButtons)
        {
            // The widget is registered for both the component's arrival and its removal, since one
            // event alone would tell it of only half the change. The drone, shield block and
            // restore widgets below follow the same pattern.
            car.AddBombVelcroListener(bomb);
            car.AddBombVelcroRemovedListener(bomb);
        }
        foreach (var drone in controls.droneTeleportingButtons)
        {
            car.AddDroneTeleportReadyToTeleportingListener(drone);
            car.AddDroneTeleportReadyToTeleportingRemovedListener(drone);
        }
        foreach (var block in controls.shieldBlockIndicator)
        {
            car.AddShieldBlockListener(block);
            car.AddShieldBlockRemovedListener(block);
        }
        // The restore button is optional; a layout without one registers nothing for the time
        // stop.
        if (controls.restoreButton is { } restore)
        {
            car.AddTimeStopListener(restore);
            car.AddTimeStopRemovedListener(restore);
        }
    }

    /// <summary>Points the crosshair at the car's target, rockets, rage and forced lock.</summary>
    public static void WireCrosshair(GameEntity car, HUDCrosshair crosshair)
    {
        car.AddCountRocketListener(crosshair);
        car.AddUseCustomCrosshairManuallyListener(crosshair);
        car.AddUseCustomCrosshairManuallyRemovedListener(crosshair);
        car.AddRageListener(crosshair);
        car.AddCurrentTargetListener(crosshair);
    }

    /// <summary>Drops every listener kind a layout's widgets use, so that a new layout can take their place.</summary>
    public static void Unwire(GameEntity car)
    {
        car.RemoveShieldListeners();
        // A car carries only the listener kinds that were registered on it, so each is checked
        // before it is removed. A removal takes the whole component, not one widget's entry, so
        // everything registered for that kind on this car goes with it.
        if (car.hasShieldsRegenSkillListener) car.RemoveShieldsRegenSkillListener();
        if (car.hasShieldsSkillListener) car.RemoveShieldsSkillListener();
        if (car.hasNitroListener) car.RemoveNitroListener();
        if (car.hasRocketsSkillListener) car.RemoveRocketsSkillListener();
        if (car.hasRocketsRegenSkillListener) car.RemoveRocketsRegenSkillListener();
        if (car.hasRageListener) car.RemoveRageListener();
        if (car.hasBombVelcroListener) car.RemoveBombVelcroListener();
        if (car.hasBombVelcroRemovedListener) car.RemoveBombVelcroRemovedListener();
        if (car.hasDroneTeleportReadyToTeleportingListener) car.RemoveDroneTeleportReadyToTeleportingListener();
        if (car.hasDroneTeleportReadyToTeleportingRemovedListener) car.RemoveDroneTeleportReadyToTeleportingRemovedListener();
        if (car.hasShieldBlockListener) car.RemoveShieldBlockListener();
        if (car.hasShieldBlockRemovedListener) car.RemoveShieldBlockRemovedListener();
        if (car.hasTimeStopListener) car.RemoveTimeStopListener();
        if (car.hasTimeStopRemovedListener) car.RemoveTimeStopRemovedListener();
    }

    /// <summary>Tells freshly wired widgets the car's current rockets, rage and shields at once.</summary>
    public static void Refresh(GameEntity car)
    {
        // The values are written back unchanged: the replacement itself is what notifies the
        // listeners. A component the car lacks is skipped and its widgets keep what they show.
        if (car.hasRocketsSkill) car.ReplaceRocketsSkill(car.rocketsSkill.RocketsCount, car.rocketsSkill.RocketsLimit);
        if (car.hasRage) car.ReplaceRage(car.rage.Value);
        if (car.hasShieldsSkill)
        {
            var s = car.shieldsSkill;
            car.ReplaceShieldsSkill(s.ShieldDuration, s.ShieldsCount, s.ShieldsLimit, s.Time, s.Cooldown);
        }
    }
}
