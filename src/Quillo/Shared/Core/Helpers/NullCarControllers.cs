/*
 * Fulfils the car-behaviour contract with one working operation, which attaches an effects
 * controller to the host; the shield, effect, icon and ultimate calls return without reading their
 * arguments.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Car behaviours that keep nothing: upgrades to the vehicle controller are dropped, effects controllers are bare.</summary>
[Quillo.Game.Startup.StandIn]
public sealed class NullCarControllers : ICarControllers
{
    /// <summary>
    /// Ignores onPlayer, so the player's car gets the same component as others, and adds it without
    /// first looking for one already on the host.
    /// </summary>
    public EffectsController CreateEffectsController(SceneObject host, bool onPlayer) => host.AddComponent<EffectsController>();

    public void DisableShield(PowerShieldController controller) { }

    public void SetEffect(EffectsController effects, ETypeEffect effect, bool on) { }

    public void SetEffectIcon(HUDEffecstIconController icons, ETypeEffect effect, bool on) { }

    public void SetUltimatePostEffectsPlayer(UltimatePostEffectsController controller, bool isPlayer) { }
}
