using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Requested acceleration for the player's car.</summary>
[Game]
[Unique]
public sealed class ChangePlayerAccelerationComponent : IComponent
{
    public float acceleration;
}
