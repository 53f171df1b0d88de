using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Minimap marker entity that follows a car's transform.</summary>
[Game]
public sealed class ArrowMapComponent : IComponent
{
    public Transform? follow;
}
