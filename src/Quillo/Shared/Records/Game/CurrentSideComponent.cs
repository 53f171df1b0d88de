using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Car's side offset from its stabiliser, refreshed by <c>MoveCheckSidesSystem</c>.</summary>
[Game]
public sealed class CurrentSideComponent : IComponent
{
    public float value;
}
