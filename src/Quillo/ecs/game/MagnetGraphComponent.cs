/*
 * Keeps one Transform reference on an entity and has no behaviour; initially null.
 */
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>The magnet's spawned effect object.</summary>
[Game]
public sealed class MagnetGraphComponent : IComponent
{
    public Transform? t;
}
