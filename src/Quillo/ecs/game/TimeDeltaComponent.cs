using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>This frame's time step (<c>DeltaTimeSystem</c>).</summary>
[Game]
[Unique]
public sealed class TimeDeltaComponent : IComponent
{
    public float time;
}
