using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A car's sideways steering input.</summary>
[Game]
public sealed class MovingSideComponent : IComponent
{
    public float axis;
}
