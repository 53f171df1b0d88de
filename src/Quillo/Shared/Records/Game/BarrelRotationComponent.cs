using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Barrel roll from a barrel trigger: progress, speed, nitro reward, impulse, roll axis.</summary>
[Game]
public sealed class BarrelRotationComponent : IComponent
{
    public float CurrentRotation;
    public float SpeedRotation;
    public float NitroCoff;
    public float ImpulsePower;
    public bool GoBarrel;
    public Vector3 Vector;
}
