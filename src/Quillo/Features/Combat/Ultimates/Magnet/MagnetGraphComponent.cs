/*
 * Holds a single nullable Transform as data on a game entity and has no behaviour of its own.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>The magnet's spawned effect object.</summary>
[Game]
public sealed class MagnetGraphComponent : IComponent
{
    public Transform? t;
}
