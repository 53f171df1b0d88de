using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>How long the car has stood nearly still, 0 to 0.6 s.</summary>
[Game]
public sealed class CarStandComponent : IComponent
{
    public float time;
}
