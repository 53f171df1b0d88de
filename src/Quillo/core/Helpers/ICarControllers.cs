using Quillo.Config;
using Quillo.Engine;
using Quillo.Gameplay.Rules;
using Quillo.Gameplay.Vehicle;
using Quillo.Gameplay.Weapons;
using Quillo.Platform.Effects;

namespace Quillo.Core.Helpers;

/// <summary>
/// What the entity operations ask of a car's behaviours — the vehicle controller, its effects, its shield and its
/// ultimate effects. Each of those is owned by its own code, which supplies this.
/// </summary>
public interface ICarControllers
{
    /// <summary>Adds one vehicle-tuning upgrade (<see cref="ETypeAddUpgrade.MaxSpeed"/>,
    /// <see cref="ETypeAddUpgrade.WheelsTorque"/>, <see cref="ETypeAddUpgrade.MaxVelocity"/>) to the controller.</summary>
    void AddVehicleUpgrade(VehicleController controller, ETypeAddUpgrade kind, float value);

    /// <summary>Gives <paramref name="host"/> an effects controller.</summary>
    EffectsController CreateEffectsController(SceneObject host, bool onPlayer);

    void DisableShield(PowerShieldController controller);

    void SetUltimatePostEffectsPlayer(UltimatePostEffectsController controller, bool isPlayer);
}
