using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Requested acceleration for the player's car.</summary>
[Game]
[Unique]
public sealed class ChangePlayerAccelerationComponent : IComponent
{
    public float acceleration;
}
