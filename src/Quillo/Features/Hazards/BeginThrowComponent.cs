using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Hazards;

/// <summary>The throw starts at this angle in degrees; the ball is launched.</summary>
[Game]
public sealed class BeginThrowComponent : IComponent
{
    public float angle;
}
