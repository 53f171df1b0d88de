using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Trail renderer of a pooled trail that follows an object.</summary>
[Game]
public sealed class TrailComponent : IComponent
{
    public TrailRenderer? trailRenderer;
}
