using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Hazards;

/// <summary>The throw starts at this angle in degrees; the ball is launched.</summary>
[Game]
public sealed class BeginThrowComponent : IComponent
{
    public float angle;
}
