/*
 * Carries out the ICarControllers operations by passing each call to the component it concerns,
 * and keeps no state of its own. EntityExtensions makes such calls through its Controllers
 * property, which starts as a NullCarControllers, so an instance has to be assigned there before
 * it is used.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Shared.Core.Helpers;

/// <summary>The car behaviours behind the entity operations: status-effect looks and icons, shields and ultimate looks.</summary>
public sealed class CarControllers : ICarControllers
{
    public EffectsController CreateEffectsController(SceneObject host, bool onPlayer)
    {
        // Setup runs before the return, so AddEffectsControllers records a component that already
        // knows whether it is on the player.
        var controller = host.AddComponent<EffectsController>();
        controller.Setup(onPlayer);
        return controller;
    }

    public void DisableShield(PowerShieldController controller)
    {
        // A shield object that is already destroyed is skipped; SetShield removes the entity's
        // shield component either way.
        if (EngineObject.IsAlive(controller))
            controller.DisableShield();
    }

    public void SetEffect(EffectsController effects, ETypeEffect effect, bool on)
    {
        if (!EngineObject.IsAlive(effects))
            return;
        if (on)
            effects.ActivateEffect(effect);
        else
            effects.DeactivateEffect(effect);
    }

    public void SetEffectIcon(HUDEffecstIconController icons, ETypeEffect effect, bool on)
    {
        if (!EngineObject.IsAlive(icons))
            return;
        if (on)
            icons.ShowIcon(effect);
        else
            icons.HideIcon(effect);
    }

    public void SetUltimatePostEffectsPlayer(UltimatePostEffectsController controller, bool isPlayer) => controller.IsPlayer = isPlayer;
}
