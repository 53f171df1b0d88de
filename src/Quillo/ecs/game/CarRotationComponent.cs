using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rotation input for the car in this frame; removed at the frame's clean-up.</summary>
[Game]
public sealed class CarRotationComponent : IComponent
{
    public float axis;
}
