using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rotation input for the car in this frame; removed at the frame's clean-up.</summary>
[Game]
public sealed class CarRotationComponent : IComponent
{
    public float axis;
}
