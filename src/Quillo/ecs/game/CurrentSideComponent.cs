using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car's side offset from its stabiliser, refreshed by <c>MoveCheckSidesSystem</c>.</summary>
[Game]
public sealed class CurrentSideComponent : IComponent
{
    public float value;
}
