using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rise of the car's maximum speed from a track trigger.</summary>
[Game]
public sealed class AddVelocityComponent : IComponent
{
    public float value;
}
