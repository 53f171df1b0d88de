using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rise of the car's maximum speed from a track trigger.</summary>
[Game]
public sealed class AddVelocityComponent : IComponent
{
    public float value;
}
