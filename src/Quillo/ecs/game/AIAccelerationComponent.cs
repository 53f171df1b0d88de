using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy car's throttle, chosen from its distance to the player.</summary>
[Game]
public sealed class AIAccelerationComponent : IComponent
{
    public float acceleration;
}
