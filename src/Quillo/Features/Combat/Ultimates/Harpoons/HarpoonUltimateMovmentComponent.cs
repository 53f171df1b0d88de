/*
 * Carries the gun's cable and towed attachment on the car's entity, filled by
 * HarpoonUltimateController when it starts.
 */
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>Harpoon rope: followed transforms, start point, line, connection points.</summary>
[Game]
public sealed class HarpoonUltimateMovmentComponent : IComponent
{
    public Transform? _transformFollow;
    public Transform? _objectThatFollows;
    /// <summary>
    /// The followed transform's local position at registration, or zero when there is no such
    /// transform.
    /// </summary>
    public Vector3 _transformFollowStartPoss;
    public LineRenderer? _LineRenderer;
    public Transform[]? _pointConnect;
    public Transform? _pointUltIncar;
}
