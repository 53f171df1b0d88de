using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>How long the car has stood nearly still, 0 to 0.6 s.</summary>
[Game]
public sealed class CarStandComponent : IComponent
{
    public float time;
}
