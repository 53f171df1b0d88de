using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>The magnet's spawned effect object.</summary>
[Game]
public sealed class MagnetGraphComponent : IComponent
{
    public Transform? t;
}
