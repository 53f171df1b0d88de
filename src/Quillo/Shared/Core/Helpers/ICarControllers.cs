using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Shared.Core.Helpers;

/// <summary>
/// What the entity operations ask of a car's behaviours — its effects, its shield and its
/// ultimate effects. Each of those is owned by its own code, which supplies this.
/// </summary>
public interface ICarControllers
{
    /// <summary>Gives <paramref name="host"/> an effects controller.</summary>
    EffectsController CreateEffectsController(SceneObject host, bool onPlayer);

    void DisableShield(PowerShieldController controller);

    /// <summary>Switches a status effect's visuals on the car.</summary>
    void SetEffect(EffectsController effects, ETypeEffect effect, bool on);

    /// <summary>Shows or hides a status effect's HUD icon.</summary>
    void SetEffectIcon(HUDEffecstIconController icons, ETypeEffect effect, bool on);

    void SetUltimatePostEffectsPlayer(UltimatePostEffectsController controller, bool isPlayer);
}
