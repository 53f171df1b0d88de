using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;

namespace Quillo.Ecs.Game;

/// <summary>Minimap marker entity that follows a car's transform.</summary>
[Game]
public sealed class ArrowMapComponent : IComponent
{
    public Transform? follow;
}
