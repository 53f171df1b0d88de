using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The throw starts at this angle in degrees; the ball is launched.</summary>
[Game]
public sealed class BeginThrowComponent : IComponent
{
    public float angle;
}
