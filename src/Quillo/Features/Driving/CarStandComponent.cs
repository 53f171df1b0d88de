using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Driving;

/// <summary>How long the car has stood nearly still, 0 to 0.6 s.</summary>
[Game]
public sealed class CarStandComponent : IComponent
{
    public float time;
}
