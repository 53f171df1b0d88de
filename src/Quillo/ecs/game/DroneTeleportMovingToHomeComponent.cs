using System.Numerics;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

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
