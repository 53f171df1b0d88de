using Quillo.Ecs.Markers;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Ecs.Game;

/// <summary>One wheel's collider.</summary>
[Game]
public sealed class WheelComponent : IComponent
{
    public ZarvWheelCollider? collider;
}
