using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Trail renderer of a pooled trail that follows an object.</summary>
[Game]
public sealed class TrailComponent : IComponent
{
    public TrailRenderer? trailRenderer;
}
