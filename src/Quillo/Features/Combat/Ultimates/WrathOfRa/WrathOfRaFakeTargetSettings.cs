using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>What one showing of a fake target needs from its launcher.</summary>
public sealed class WrathOfRaFakeTargetSettings
{
    public VehicleController? controller;
    public Transform? sunTransform;
    public float maxLifetime;
    public WrathOfRaLauncher? launcher;
    public float minTargetRotateSpeed;
    public float maxTargetRotateSpeed;
    public bool customFakeTargetsLifetime;
    public float minFakeTargetsLifetime;
    public float maxFakeTargetsLifetime;
}
