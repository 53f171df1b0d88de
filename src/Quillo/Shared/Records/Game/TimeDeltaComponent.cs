using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>This frame's time step (<c>DeltaTimeSystem</c>).</summary>
[Game]
[Unique]
public sealed class TimeDeltaComponent : IComponent
{
    public float time;
}
