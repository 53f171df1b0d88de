using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Teleport drone's two-step flight home: rise, then in from the camera.</summary>
[Game]
public sealed class DroneTeleportMovingToHomeComponent : IComponent
{
    public bool Step1;
    public bool Step2;
    public Vector3 LastPos;
    public float Time1;
    public float Time2;
    public float CurrentTime1;
    public float CurrentTime2;
}
