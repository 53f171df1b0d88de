using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car's throttle, chosen from its distance to the player.</summary>
[Game]
public sealed class AIAccelerationComponent : IComponent
{
    public float acceleration;
}
