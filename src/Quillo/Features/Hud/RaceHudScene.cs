using Quillo.Game;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Features.Rivals;
using Quillo.Features.Driving;
using Quillo.Features.Hud;
using Quillo.Features.Arena;
using Quillo.Features.Effects;

namespace Quillo.Features.Hud;

/// <summary>
/// The in-race screens, loaded over every race scene by its controller: the HUD and its windows. While it is open the
/// player's car, once built, is wired to its widgets.
/// </summary>
public static class RaceHudScene
{
    /// <summary>Builds the in-race screens and wires the cars to them as they are built; other HUD scenes dress it further.</summary>
    public static RaceHud Open()
    {
        var hud = RaceHudBuilder.Build();
        var wiring = new RaceHudWiring(() => EngineObject.IsAlive(hud.Canvas), (car, kind) => Wire(hud, car, kind), new RivalBars(hud));
        hud.Canvas.gameObject.scene.Set(wiring);
        hud.Canvas.gameObject.AddComponent<HudWiringOwner>().Setup(wiring);
        return hud;
    }

    /// <summary>Points the race screen's widgets at the player's car, as the car is built.</summary>
    public static void Wire(RaceHud hud, GameEntity car, PlayerCarKind kind)
    {
        if (!EngineObject.IsAlive(hud.Canvas))
            return;
        var stat = hud.PlayerStat;
        if (stat.playerHpBar != null && car.hasHealth)
            car.SetHpBar(stat.playerHpBar, car.health.maxValue);
        if (stat.damageIndicator != null)
            car.AddHealthListener(stat.damageIndicator);
        if (stat.slipStream != null)
        {
            car.AddFollowingListener(stat.slipStream);
            car.AddFollowingRemovedListener(stat.slipStream);
        }
        if (stat.driftObj != null)
        {
            car.AddDriftListener(stat.driftObj);
            car.AddDriftRemovedListener(stat.driftObj);
        }
        if (stat.position != null)
            car.AddPositionListeners(stat.position);
        if (stat.speedometer != null)
            car.AddVelocityListener(stat.speedometer);
        if (kind == PlayerCarKind.Normal && stat.playerCheckPoint != null)
            car.AddVehicleCheckPointListener(stat.playerCheckPoint);
        QuilloGame.Of(hud.Canvas).Contexts.game.CreateEntity().AddAnyPlayerPositionListener(hud.Place);
        if (stat.playerPoisonEffect != null)
        {
            car.AddPoisonVisualEffectListener(stat.playerPoisonEffect);
            car.AddPoisonVisualEffectRemovedListener(stat.playerPoisonEffect);
        }
        if (stat.lavaEffect != null)
        {
            car.AddLavaVisualListener(stat.lavaEffect);
            car.AddLavaVisualRemovedListener(stat.lavaEffect);
        }
        if (stat.iceSlowMo != null)
        {
            car.AddTimerCarSlowmoListener(stat.iceSlowMo);
            car.AddTimerCarSlowmoRemovedListener(stat.iceSlowMo);
        }
        // Screen tints while a rival's ultimate has hold of the car.
        if (stat.ultimatePostEffectsController != null)
            car.ReplaceHUDUltimatePostEffectsController(stat.ultimatePostEffectsController);
        if (stat.EffectsIconController != null && car.hasEffects && car.effects.IconsController == null)
            car.ReplaceEffects(car.effects.EffectsController, stat.EffectsIconController);
        if (stat.crosshair != null)
            HudControlsWiring.WireCrosshair(car, stat.crosshair);
        if (stat.playerAim != null)
            stat.playerAim.target = car.GetTransform();
        if (hud.Controls._currentControlLayout?.GetComponentInChildren<HUDControllsPlayerStats>(true) is { } controls)
            HudControlsWiring.Wire(car, controls);
    }

    // Lets go of the wiring when the screens go, even if their scene stays open.
    private sealed class HudWiringOwner : Behaviour
    {
        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(RaceHudWiring? wiring)
        {
            this.Wiring = wiring;
        }

        public RaceHudWiring? Wiring;

        protected override void OnDestroy()
        {
            var scene = gameObject.scene;
            if (Wiring != null && scene.Get<RaceHudWiring>() == Wiring)
                scene.Set<RaceHudWiring>(null);
            Wiring = null;
        }
    }

    // A health bar and place badge over each rival, a boss's in its own colour, and its marker on the progress strip.
    private sealed class RivalBars : IEnemyHud
    {
        private readonly RaceHud _hud;

        public RivalBars(RaceHud hud) => _hud = hud;

        public void AttachEnemy(GameEntity car, bool boss, float totalHealth)
        {
            var stats = boss ? _hud.EnemyStats.bossEnemyStats : _hud.EnemyStats.ordinaryEnemyStats;
            if (stats.healthStat is not { } template)
                return;
            var bar = EngineObject.Instantiate(template, template.transform.parent);
            bar.gameObject.SetActive(true);
            car.SetHpBar(bar, totalHealth);
            // The hit numbers the player deals rise over this bar rather than over the car's body.
            car.ReplaceHealthBar(bar.transform);
            car.AddDistanceAndRankListeners(bar);
            car.AddEnemyPositionListeners(bar.positionCar);
            if (bar.GetComponentInChildren<HUDEnemyPowerShield>(true) is { } shield)
                car.AddShieldProgressBarListeners(shield);
            RivalMarker(_hud, car);
        }
    }

    /// <summary>
    /// A rival's own dot on the progress strip: a clone of the template, attached to the car at once (the car's
    /// one "ready" frame may pass before its place on the track is known, and the dot then stayed at the start),
    /// showing alive until the car is wrecked. The player's dot stays drawn over the rivals'.
    /// </summary>
    public static HUDProgressTracker RivalMarker(RaceHud hud, GameEntity car)
    {
        var marker = EngineObject.Instantiate(hud.EnemyMarker, hud.EnemyMarker.transform.parent);
        marker.init = true;
        marker.gameObject.SetActive(true);
        if (marker.Entity is { hasAttachedEntity: false } entity)
            entity.AddAttachedEntity(car);
        if (marker.GetComponent<HUDObjectIcoDead>() is { } icon)
        {
            icon.SetDead(false);
            car.AddDeadListener(icon);
        }
        hud.PlayerMarker.transform.SetAsLastSibling();
        return marker;
    }
}
