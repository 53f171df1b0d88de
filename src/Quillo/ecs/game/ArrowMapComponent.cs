using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Minimap marker entity that follows a car's transform.</summary>
[Game]
public sealed class ArrowMapComponent : IComponent
{
    public Transform? follow;
}
