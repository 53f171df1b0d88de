/*
 * Groups the float tuning values of a ram in one unique Global record, so one instance serves the
 * whole context; no defaults are declared, so a new instance holds 0 in each multiplier, limit and
 * time until filled.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Tuning of ramming collisions and their camera shake.</summary>
[Global]
[Unique]
public sealed class RamSettingsComponent : IComponent
{
    public float ImpulseMultiplier;
    public float ForwardImpulseMultiplier;
    public float SideImpulseMultiplier;
    public float MinWheelTurn;
    public float MaxWheelTurn;
    public float SpeedLerpLimit;
    public float TurnTime;
    public float ForwardFrictionMultiplier;
    public float BackFrictionMultiplier;
    public float SideFrictionTime;
    public float CameraMagnitude;
    public float CameraRoughness;
    public float CameraShakeTime;
}
