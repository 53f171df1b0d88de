using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's sideways steering input.</summary>
[Game]
public sealed class MovingSideComponent : IComponent
{
    public float axis;
}
